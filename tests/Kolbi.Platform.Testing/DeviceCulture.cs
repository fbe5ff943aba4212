using System.Globalization;

namespace Kolbi.Platform.Testing;

/// <summary>Gives the running test, and the work it offloads, another culture until it is disposed.</summary>
public sealed class DeviceCulture : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public DeviceCulture(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
