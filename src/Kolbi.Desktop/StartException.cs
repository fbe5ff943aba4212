namespace Kolbi.Desktop;

/// <summary>A reason why the app cannot start, worded for the person who started it.</summary>
internal sealed class StartException(string message) : Exception(message);
