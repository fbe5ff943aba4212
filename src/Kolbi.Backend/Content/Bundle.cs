namespace Kolbi.Backend.Content;

/// <param name="Size">Of the zip file, in bytes.</param>
/// <param name="Sha256">Of the zip file, in lower-case hex.</param>
internal sealed record Bundle(string Name, string FileName, long Size, long UnpackedSize, string Sha256);
