using Kolbi.Backend.Profiles;

namespace Kolbi.Backend;

internal static class Features
{
    /// <summary>In the order their tables are created.</summary>
    public static IFeature[] All() =>
    [
        new ProfileFeature(),
    ];
}
