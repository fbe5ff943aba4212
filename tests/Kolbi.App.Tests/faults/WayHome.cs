/*
 * Brings an app home from wherever an action left it, pressing Escape or a usable retry button
 * until IsAtHome holds.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Faults;

internal static class WayHome
{
    /// <summary>
    /// Twenty presses are allowed; if home isn't reached after them, the test fails and lists the
    /// texts on screen instead of looping forever.
    /// </summary>
    private const int MostSteps = 20;

    /// <summary>By Escape, or by trying again where a screen offers nothing else.</summary>
    public static TestApp GoHome(this TestApp app)
    {
        for (var step = 0; !app.IsAtHome; step++)
        {
            Assert.True(step < MostSteps, $"No way home from: {string.Join(" | ", app.ShownTexts())}");
            // With several retry buttons shown, the last usable one is taken.
            if (app.FindAll("Common_Retry").LastOrDefault(TestApp.IsUsable) is { } retry)
                app.Engine.Click(retry);
            else
                app.Engine.Press(Key.Escape);
            app.Engine.Step(8, 0.25);
        }

        return app;
    }
}
