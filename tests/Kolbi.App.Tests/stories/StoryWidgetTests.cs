/*
 * Tests small story parts on their own by building them in code and showing them in an engine that
 * runs in Japanese. Most need only a node with the component and its targets. The introduction is
 * wired by hand to the managers of the live app, because it reads the sign-in settings and sends
 * on the chosen name.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

public sealed class StoryWidgetTests : IDisposable
{
    private readonly TestApp app = TestApp.AtHome(Languages.Japanese);

    public void Dispose() => app.Dispose();

    [Fact]
    public void Without_Japanese_pictures_the_main_scene_falls_back_to_English_and_the_opening_keeps_its_own()
    {
        app.Engine.Runtime.MakeCurrent();
        Sprite own = Ui.IconSprite("sun"), english = Ui.IconSprite("moon");
        // Both pictures start with the same sprite and get only an English replacement, so any
        // difference in the result comes from the component.
        Image main = new() { Sprite = own }, opening = new() { Sprite = own };
        Node thai = new(), japanese = new Node().Hidden();

        app.Engine.Show(
            new Node().With(
                main, new ImageTextLocalReal { LagObj = [main], LagEng = [english], ObjThai = thai, ObjJP = japanese }),
            new Node().With(opening, new ImageTextLoacalStartGameNarative { LagObj = [opening], LagEng = [english] }));

        Assert.Equal((english, own, false, true), (main.Sprite, opening.Sprite, thai.Active, japanese.Active));
    }

    [Fact]
    public void The_countdown_runs_to_the_next_fifteenth()
    {
        var label = new Label();
        // 28 days and 14 hours is, for example, the whole-hour distance from 17 March 09:30 to
        // midnight on 15 April. \D+ skips the unit's name, whatever the language.
        app.Engine.Show(new Node().With(label, new CDTextSesonControll { cdObjSeasonText = label }));
        Assert.Matches(@"^28 \D+ 14 ", label.Text);

        // Fifteen hours are more than the 14 left over, so a day is borrowed: 27 days and 23
        // hours.
        app.Skip(TimeSpan.FromHours(15));
        Assert.Matches(@"^27 \D+ 23 ", label.Text);
    }

    [Fact]
    public void The_importer_numbers_lines_from_one_before_its_start_and_dresses_them_by_position()
    {
        app.Engine.Runtime.MakeCurrent();
        // A start of 1 and a total of 2 give three lines, L0 to L2. Only the one at list position
        // 1 receives the background.
        var importer = new JsonStoryImporter { ConvertStory = new("Draft"), TextHeader = "L", StartIndex = 1, TotalIndex = 2 };
        importer.BG = Ui.IconSprite("sun");

        importer.StartConvet();
        importer.InstertBG();

        Assert.Equal(
            [("L0", false), ("L1", true), ("L2", false)],
            importer.ConvertStory.Story.textDetails.Select(line => (line.stringValue, line.BgImage is not null)));
    }

    [Fact]
    public void The_introduction_in_bubbles_takes_the_name_from_an_Apple_sign_in()
    {
        var settings = app.Platform.Get<SettingsStore>();
        // Both settings must be stored before the dialogue runs, since they replace asking the
        // player for a name.
        app.Do(() => settings.SetInt(SettingKeys.IsAppleLogin, 1))
            .Do(() => settings.SetString(SettingKeys.PlayerNameForAppleLogin, "Aoi"));
        var narrative = new NarrativeController
        {
            storySystem = app.Hub.storyManager.storySystem,
            tracking = app.Hub.trackingEventManager,
            changeNameOnNarrative = new(),
            Kolbi = app.Hub.mainMenuControll.KolbiMain,
            Kolbidialog = [.. Enumerable.Repeat(new KolbidialogBase(KolbiChatAnimName.Greeting), 7)],
            ChatboxContainer = new Node("Bubbles"),
        };
        narrative.storySystem.TempScripable = new("Empty");
        var sound = new NarrativeSoundManager
        { audioSource = new(), audioSourceVoice = new(), audioclip = app.Hub.soundManager.BGMList[0] };
        app.Engine.Show(narrative.ChatboxContainer.With(narrative.changeNameOnNarrative, narrative, sound.audioSource, sound));

        // Steps through the dialogue without ever typing a name, with a short run after each step
        // so that its bubble can appear.
        for (var step = 0; step < 5; step++)
            app.Do(narrative.Nextdialog).Run(0.1);

        // The greeting already contains Aoi, so the question was answered from the stored name.
        Assert.Equal(["Kolbi: あなたの名前は？", "Kolbi: よろしくね、Aoi！"], app.ShownTexts("Bubbles"));
        Assert.True(sound.audioSource.IsPlaying);
        // Waits until the account's own data shows the name too, as it may arrive later than the
        // bubbles.
        app.Until(() => app.Ask("getUserInfo").Contains("Aoi"));
    }
}
