using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Faults;

internal static partial class UserActions
{
    public static UserAction[] Stories =>
    [
    ];
}
