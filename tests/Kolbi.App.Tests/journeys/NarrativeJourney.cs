/*
 * Takes a new guest through the opening story, where the player chooses a name. Each test starts
 * from AtOpening, a fresh app led through download and guest login, and then reads on until a
 * choice or the name panel stops the story. The name counts as the player's once the backend has
 * taken it.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class NarrativeJourney
{
    [Fact]
    public void ANewPlayerIsAskedForANameUntilItIsGoodAndIsCalledByItFromThenOn()
    {
        using var app = AtOpening();
        app.ReadUntil(() => app.Has("NamePanel"));

        // A refused name says why in place of the hint, until the next key.
        foreach (var (refused, why) in new[] { ("Mali!", "Narrative_NameRefused"), ("  ", "Narrative_NameEmpty") })
        {
            app.Type(refused).UntilText($"{refused.Length}/12").Press(Key.Enter);
            // A refusal empties the field, so the counter falls back to 0/12, from 5/12 after
            // "Mali!".
            Assert.True(app.Has("NamePanel/'0/12'"));
            Assert.Equal([app.Text(why)], app.ShownTexts("NamePanel/Refused"));
            Assert.False(app.Shows(app.Text("Narrative_NameHint")));
        }

        app.Type("n").UntilText(app.Text("Narrative_NameHint")).Press(Key.Backspace);
        Assert.False(app.Has("NamePanel/Refused"));

        // Thai letters with their marks, a space, a hyphen and a digit are all accepted.
        app.Type("น้ำฝน A-1").Tap("Narrative_NameConfirm").UntilText("น้ำฝน A-1. There!");
        app.ReadToEnd().UntilHome().Until(() => app.Record.personalData.PlayerName == "น้ำฝน A-1");

        Assert.Single(app.Network.Requests("editName"));
        string[] story = ["StartNarrative", "Namesuccessfullyset", "Narrativecompleted"];
        // The log is reduced to these three events, so a wrong order or a repeated event fails the
        // comparison.
        Assert.Equal(
            story.Select(name => "event fire = " + name),
            app.Log.Lines.Where(line => story.Any(name => line == "event fire = " + name)));
    }

    [Fact]
    public void NoTapMarkShowsWhileAChoiceOrTheNameWaits()
    {
        using var app = AtOpening();

        app.ReadUntil(() => app.Has("Choice")).Run(1);
        Assert.False(app.Has("Next"));
        app.Tap("Choice").ReadUntil(() => app.Has("NamePanel")).Run(1);
        Assert.False(app.Has("Next"));
    }

    [Fact]
    public void TheStoryGoesOnWhenTheNameCannotBeSentAndPlaysAgainUntilTheFirstRunIsDone()
    {
        using var app = AtOpening();

        using (app.Network.Disconnect("editName"))
            app.ReadOpening();

        // The story reached its end, but the name wasn't taken by the server and so isn't kept. A
        // restart before the first run is done begins the story again.
        Assert.NotEqual(TestApp.PlayerName, app.Record.personalData.PlayerName);
        app.Restart().UntilText("A Page Left Blank");
    }

    private static TestApp AtOpening() => TestApp.Fresh().Tap("Boot_Download").Tap("Common_Continue").Tap("Login_Guest");
}
