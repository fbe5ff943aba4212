namespace Kolbi.Platform;

public enum Provider
{
    Google,
    Facebook,
    Apple,
}

internal static class ProviderNames
{
    public static string WireName(this Provider provider) => provider.ToString().ToLowerInvariant();
}
