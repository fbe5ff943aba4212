namespace Kolbi.Platform;

/// <summary>A zip file of content. Its hash is also its name in the cache.</summary>
/// <param name="Url">A path on the content service's host.</param>
internal sealed record RemoteBundle(string Name, string Url, long Size, long UnpackedSize, string Sha256)
{
    public bool IsWellFormed =>
        Url is ['/', ..] && Size > 0 && UnpackedSize >= 0 && Sha256 is { Length: 64 } && Sha256.All(char.IsAsciiHexDigitLower);
}

internal sealed record BundleList(List<RemoteBundle?>? Bundles);
