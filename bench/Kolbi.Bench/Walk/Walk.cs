using Kolbi.App;
using Kolbi.App.Testing;
using Kolbi.Engine.Testing;
using Kolbi.Platform;

namespace Kolbi.Bench;

/// <summary>
/// A visit to every screen of one running app, through real input. Each part begins and ends on the home screen.
/// </summary>
internal sealed partial class Walk : IDisposable
{
    public Walk()
    {
        App = TestApp.AtHome(prepare: app => app.Engine.Runtime.Audio.Connect(null, new FakeMicrophone()));
    }

    /// <summary>On each screen, once it has been drawn.</summary>
    public event Action<Stop>? Stopped;

    public TestApp App { get; }

    /// <summary>Out of the account and in again as a new user: the screens around the main scene, which is built anew.</summary>
    public void Entrance()
    {
        See(App.Tap("Home/Settings").Tap("Settings_Account").Tap("Logout_Button"), "logout").Tap("GuestLogout/Confirm");
        See(App.UntilShown("Language"), "language").Tap(Languages.English).Tap("Common_Continue");
        Watch(App.UntilShown("Login_Guest"), "sign-in");
        See(App.Tap("Google"), "sign-in-account").Back().Tap("Login_Guest");
        Watch(App.ReadTo("Story_Opening_03"), "opening");
        See(App.ReadOpening().UntilShown("Tutorial/Spotlight"), "tutorial");
        App.Ask("completeTutorial");
        App.Do(() => App.Platform.Get<SettingsStore>().SetInt(SettingKeys.Tutorial, 1)).Do(App.Hub.ReturnToBoot);
        App.UntilGone("Tutorial").UntilHome();
        storyVisits = 0;
    }

    /// <summary>
    /// Every screen of the main scene. It takes place on the next day, so that what is daily is on offer again.
    /// </summary>
    public void Day()
    {
        App.Skip(TimeSpan.FromDays(1)).Run(1);
        Home();
        Settings();
        Tasks();
        Journal();
        Focus();
        Chat();
        Call();
        Shop();
        Earning();
        Stories();
        Games();

        // These keep everything for a test to read, which the real app does not.
        App.Network.Forget();
        App.Log.ForgetAllButErrors();
    }

    public void Dispose() => App.Dispose();

    private TestApp See(TestApp app, string name) => Halt(app, new Stop(name, IsAnimated: false));

    private TestApp Watch(TestApp app, string name) => Halt(app, new Stop(name, IsAnimated: true));

    private TestApp Halt(TestApp app, Stop stop)
    {
        app.Run(Motion.Normal).Engine.Draw();
        Stopped?.Invoke(stop);
        return app;
    }

    /// <param name="IsAnimated">The screen keeps moving while it is left alone.</param>
    public sealed record Stop(string Name, bool IsAnimated);
}
