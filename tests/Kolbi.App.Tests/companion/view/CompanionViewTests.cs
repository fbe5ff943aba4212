/*
 * Tests the app's own ApiManager: its animations, sleep, moods, dressing and chat bubbles. The
 * constructor points the manager's fields at figures and a column on a separate stage, so app code
 * that uses the manager acts on these. Tests start a routine with Start, let time pass with Skip,
 * Run or Until, and read Playing for the animation of the figure in use. Dressing is judged by
 * comparing captured pixels instead.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

/// <summary>The companion on a bare stage in front of the app, so that nothing of the chat screen takes part.</summary>
public sealed class CompanionViewTests : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();
    private readonly ApiManager view;

    public CompanionViewTests()
    {
        view = app.Hub.apiManager;
        var stage = Ui.Screen(
            "Stage",
            Ui.Picture().Hidden().Assign(out view.bgkid),
            Ui.Figure().Sized(400).At(Anchor.Top).Assign(out view.Kolbi),
            Ui.Figure().Sized(400).At(Anchor.Top).Hidden().Assign(out view.KolbiKid),
            Ui.Field("Account_Name").AtBottom(Space.L, sides: Space.L).Named("Field"),
            Ui.Column(Space.M).AtBottom(300, sides: Space.L).Assign(out view._Content));
        app.Do(() => app.Engine.Runtime.Scenes.Add(new Node("Fixture", stage).With(new Canvas { Order = 50 }))).Run(0.1);
    }

    /// <summary>
    /// Follows isKid, so it reads whichever figure is in use; with no animation it is empty rather
    /// than null, which keeps StartsWith usable.
    /// </summary>
    private string Playing => (view.isKid ? view.KolbiKid : view.Kolbi).Skeleton.Current()?.AnimationName ?? "";

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SheSleepsAfterAMinuteAloneAndWakesToATouchOrAKey(bool byKey)
    {
        app.Engine.Click(view.Kolbi.Node);
        // Skip passes the 59 seconds in one long frame. Sleep must then begin within 1.1 seconds
        // more, which pins the limit to about a minute.
        Start(view.SetAnimationGreeting).Skip(TimeSpan.FromSeconds(59));
        Assert.False(view.isSleep);

        app.Until(() => Playing == "Sleep1", seconds: 1.1).Until(() => Playing == "Sleep2").Run(10);
        Assert.Equal("Sleep2", Playing);

        _ = byKey ? app.Engine.Press(Key.Space) : app.Engine.Click(view.Kolbi.Node);
        app.Run(0.2);
        Assert.Equal("Wakeup1", Playing);
        app.Until(() => Playing.StartsWith("Idle"));
    }

    [Fact]
    public void SleepWaitsForHerAnswer()
    {
        // 61 seconds would be enough to fall asleep after a greeting, but not while she is
        // thinking.
        Start(view.SetAnimationThinking).Skip(TimeSpan.FromSeconds(61)).Run(1);
        Assert.StartsWith("Thinking", Playing);

        view.isDoThinkingDone = true;
        Start(view.SetAnimationAns).Run(0.2);
        Assert.Equal("Answer1", Playing);
        // Until gives up after 20 seconds by default, well short of another minute, so the time
        // spent thinking has to count towards sleep.
        app.Until(() => Playing == "Sleep2");
    }

    [Fact]
    public void SheSulksUntilHerSulkPointsAreGone()
    {
        app.Record.MadPoint = 1;
        Start(view.SetAnimationGreeting).Until(() => Playing == "FaceSulky");

        app.Do(() => view.ReduceMadPoint(50)).Do(() => view.ReduceMadPoint(50)).Until(() => Playing.StartsWith("Idle"));

        // The first call takes 1 to -49. The second finds nothing left to reduce and must not go
        // on to -99.
        Assert.Equal(-49, app.Record.MadPoint);
    }

    [Fact]
    public void AMoodReactionSpeaksTheLineThatItShows()
    {
        Start(view.BadMood);

        // The app picks the line, so the test looks for it on screen. Its voice is found by
        // offset, with index 2 expecting the sound two after Bad1, so both lists must keep the
        // same order.
        var line = app.Hub.moodReply.Bad.FindIndex(key => app.Shows(app.Text(key)));
        var voice = app.Hub.soundManager.soundLibery.soundLiberyContent.Single(entry => entry._Name == _NameSound.Bad1 + line);
        Assert.Same(voice.soundEN, app.Hub.soundManager.VoiceEffect.Clip);
        Assert.Equal("FaceEmpathy", Playing);
    }

    [Fact]
    public void TheFKeyAsksForAHistoryOnlyOutsideAField()
    {
        // F arrives three times: as a key before the field has focus, then as a key and as a typed
        // letter inside it. Assert.Single lets only the first send a request.
        app.Press(Key.F).Tap("Field").Press(Key.F).Type("f").Run(0.1);

        Assert.Contains("2024-04-04", Assert.Single(app.Network.Requests("findChat")).Text);
    }

    [Fact]
    public void TheChildFormTakesOverTheAnimationsAndHandsThemBack()
    {
        app.Do(view.ActiveKid).Run(0.1);
        Start(view.SetAnimationHappy);
        Assert.Equal((false, true, true, "FaceHappy"), (view.Kolbi.IsShown, view.KolbiKid.IsShown, view.bgkid.IsShown, Playing));

        // No routine is started here: the grown figure has to return to idling by itself.
        app.Do(view.Deactive).Until(() => Playing.StartsWith("Idle"));
        Assert.Equal((true, false, false), (view.Kolbi.IsShown, view.KolbiKid.IsShown, view.bgkid.IsShown));
    }

    [Fact]
    public void DressingFillsInTheBasicLookAndATryOnChangesNoOutfit()
    {
        // The record and the test share this object, so what the view fills in can be read from
        // worn.
        var worn = app.Record.skinManager = new SkinManager();

        var bareHeaded = Look(() =>
        {
            // Empty names still put the basic clip in the record but leave the outfit empty, which
            // gives a picture to tell the basic look from.
            view.UpdateCharacterSkinPreview(view.Kolbi, "");
            view.UpdateCombinedSkinPreview(view.Kolbi, null, "", "");
        });
        Assert.Equal(("", "BasicClip"), (worn.Outfits, worn.FrontHead));

        var basic = Look(() => view.Dress(view.Kolbi));
        Assert.Equal(("Basic_Outfits", "", ""), (worn.Outfits, worn.BackHair, worn.Eye));
        Assert.False(Alike(basic, bareHeaded));

        (worn.Outfits, worn.Eye) = ("Gone_Outfits", "GoneGlasses");
        // With these two names in the record, Dress must draw the same picture as the basic look.
        Assert.True(Alike(basic, Look(() => view.Dress(view.Kolbi))));
    }

    [Fact]
    public void ABubbleFitsItsTextHoweverOftenItIsSetAndShowsTagsAsTheyAre()
    {
        const string line = "<b>Sixty units</b> of text, which need a second line at least.";
        BubbleChatBox once = null!, twice = null!;

        app.Do(() => (once, twice) = (view.RightText.Spawn(view._Content), view.RightText.Spawn(view._Content)));
        // The long text gets frames to make this bubble tall first; a height left over from it
        // would show in the comparison with the bubble set once.
        app.Do(() => twice.SetBubbleText(new string('x', 400))).Run(0.1);
        app.Do(() => once.SetBubbleText(line)).Do(() => twice.SetBubbleText(line)).Run(0.1);

        Assert.Equal(once.TextContenter.Height, twice.TextContenter.Height);
        // Below 0 the text would be cut off; the upper bound leaves room for padding only.
        Assert.InRange(once.TextContenter.Height - once.TmText.PreferredHeight, 0, 3 * Space.M);
        Assert.Equal(line, once.TmText.PlainText);
    }

    [Theory]
    [InlineData(0.7, "")]
    [InlineData(0.8, "Well done!")]
    public void ALongPressCopiesALineAndSaysSoForAMoment(double seconds, string copied)
    {
        var chat = app.Hub.chatManager.ChatContent = view._Content;
        app.Do(() => view.SentChat("Well done!")).Run(1);
        var point = app.Find("'Well done!'").ScreenRect.Center;

        // The press counts as long somewhere between 0.7 and 0.8 seconds, so the shorter hold must
        // copy nothing. The last 0.3 seconds give the notice time to appear.
        app.Engine.Send(new PointerPressed(point)).Run(seconds).Send(new PointerReleased(point)).Run(0.3);

        Assert.Equal(copied, app.Engine.Keyboard.Clipboard);
        Assert.Equal(copied != "", app.Shows(app.Text("Common_Copied")));
        // Within three seconds the chat must hold nothing but the line itself.
        app.Until(() => chat.Children.Count == 1, seconds: 3);
    }

    // A cached picture and a fresh one differ a little along edges.
    private static bool Alike(byte[] first, byte[] second) =>
        first.Zip(second).All(pair => Math.Abs(pair.First - pair.Second) < 48);

    /// <summary>
    /// Leaves passing time to the caller: BadMood and SetAnimationHappy are checked straight after,
    /// the others once frames have run.
    /// </summary>
    private TestApp Start(Func<Routine> routine) => app.Do(() => view.StartRoutine(routine()));

    // No frame passes, so only the dressing can change the picture.
    private byte[] Look(Action dress)
    {
        app.Do(dress);
        using var picture = app.Engine.Runtime.Capture(view.Kolbi.Node.ScreenRect);
        using var pixels = picture.PeekPixels();
        // The span points into the picture's memory, which is released on return, so the bytes
        // have to be copied.
        return pixels.GetPixelSpan().ToArray();
    }
}
