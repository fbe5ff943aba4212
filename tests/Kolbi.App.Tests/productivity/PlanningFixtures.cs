using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

internal static class PlanningFixtures
{
    /// <summary>Puts a control that no screen has in front of the main scene.</summary>
    public static TestApp ShowFixture(this TestApp app, Func<Node> build) =>
        app.Do(() => app.Hub.PopLoadScreen.Add(Ui.Screen("Fixture", null, build().AtMiddle()))).Run(0.1);
}
