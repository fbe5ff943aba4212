using System.Reflection;

namespace Kolbi.App.Tests;

public sealed class SettingNamesTests
{
    // One that the program binds but does not list would be refused on the command line and left out of the help.
    [Fact]
    public void Every_bound_setting_is_listed()
    {
        var listed = ProgramSettings.All.Select(setting => setting.Name).ToHashSet();
        Assert.All(Names(typeof(PlatformOptions), "").Concat(Names(typeof(AppOptions), "")), name => Assert.Contains(name, listed));
    }

    private static IEnumerable<string> Names(Type options, string prefix) =>
        options.GetProperties(BindingFlags.Public | BindingFlags.Instance).SelectMany(property =>
            property.PropertyType.IsClass && property.PropertyType != typeof(string)
                ? Names(property.PropertyType, $"{prefix}{property.Name}:")
                : [prefix + property.Name]);
}
