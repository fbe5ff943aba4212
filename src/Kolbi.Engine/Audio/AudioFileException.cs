/*
 * Wraps a failed read's exception, naming the file in its message.
 */
namespace Kolbi.Engine.Audio;

public sealed class AudioFileException(string file, Exception cause)
    : IOException($"The sound file '{file}' cannot be read: {cause.Message}", cause);
