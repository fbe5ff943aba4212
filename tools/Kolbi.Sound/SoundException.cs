namespace Kolbi.Sound;

/// <summary>A mistake that the person at the keyboard can mend. It is printed without a stack trace.</summary>
internal sealed class SoundException(string message) : Exception(message);
