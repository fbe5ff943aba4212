namespace Kolbi.Engine.Video;

/// <summary>A silent film of the content library: an animated WebP file, which is opened only while it plays.</summary>
public sealed record VideoClip(string Path);
