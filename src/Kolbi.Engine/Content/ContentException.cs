namespace Kolbi.Engine.Content;

/// <summary>A content file is missing or cannot be read. The message names the file.</summary>
public sealed class ContentException(string path, string problem, Exception? cause = null)
    : Exception($"Content file '{path}': {problem}", cause);
