/*
 * Drives the mode, gender and character pickers on a bare HeadlessHost, where each test wires up
 * by hand the nodes its widget's fields refer to, calls the handlers through Do and lets frames
 * pass before it reads scales, colours or visibility. Gifts and the language panel work on the
 * player's record and settings, so those tests start the whole app with TestApp.AtHome.
 */
using Kolbi.App.Testing;
using Kolbi.Engine.Testing;

namespace Kolbi.App.Tests;

/// <summary>The onboarding and settings widgets, each in a small scene of its own.</summary>
public class AccountWidgetTests
{
    [Fact]
    public void TheChosenModeGrowsAndIsTheOneConfirmed()
    {
        using var host = new HeadlessHost();
        var choice = new SelectAI { AI = [new Button(), new Button()], ChangeBtn = [new Node(), new Node()] };
        host.Show(Ui.Layer(
                Ui.ScrollSideways(Ui.Row(0, choice.AI.Select(button => new Node().With(button)))).Assign(out choice.scrollV),
                Ui.Slider().Assign(out choice.scrollbar),
                Ui.PrimaryButton(null).Assign(out choice.img).Assign(out choice.text),
                choice.SongPanel = new Node().Hidden(),
                choice.KOLBIEEPanel = new Node().Hidden(),
                choice.Kolbieeicon = new Node(),
                choice.SongIcon = new Node())
            .With(choice.ChangeBtn).With(choice));

        // Two seconds let the scales settle to within 0.01. The first button rests at 0.2 before a
        // choice, so the 1 read later is the effect of SelectKOLBIEE.
        host.Run(2);
        Assert.Equal(0.2, choice.AI[0].Node.Scale.Y, 0.01);

        // The scales get their two seconds before confirm; both panels start hidden, so the one
        // that is active afterwards was opened by it.
        host.Do(choice.SelectKOLBIEE).Run(2).Do(choice.confirm);
        Assert.Equal(1, choice.AI[0].Node.Scale.Y, 0.01);
        Assert.Equal(0.3, choice.AI[1].Node.Scale.X, 0.01);
        Assert.Equal((true, false), (choice.KOLBIEEPanel.Active, choice.SongPanel.Active));
    }

    [Fact]
    public void TheGendersDoneButtonLightsUpWithAChoice()
    {
        using var host = new HeadlessHost();
        var buttons = Enumerable.Range(0, 4).Select(_ => Ui.SecondaryButton(null)).ToList();
        // The order matters: the third image belongs to otherSelect and the fourth is the done
        // button, which keeps the card colour until something is chosen.
        var choice = new SelectGender { image = [.. buttons.Select(button => button.Require<Image>())] };
        host.Show(Ui.Column(0, buttons).With(choice));
        host.Step();
        Assert.Equal(Palette.Card, choice.image[3].Color);

        // Two choices in a row show that the later one clears the earlier: only the third image
        // may end in the selected colour.
        host.Do(choice.maleSelect).Do(choice.otherSelect).Step().Do(choice.confirm);

        Assert.Equal(
            [choice.unselect, choice.unselect, choice.selected, choice.doneBtn],
            choice.image.Select(image => image.Color));
        Assert.Contains(" Confirm gender is : Others ", host.Log.Lines);
    }

    [Fact]
    public void OneCharacterIsHighlightedFromTheStart()
    {
        using var host = new HeadlessHost();
        var buttons = Enumerable.Range(0, 3)
            .Select(index => new CharacterSelectButton { characterIndex = index, HighlightBorder = new Node() }).ToArray();
        host.Show(Ui.Layer(buttons.Select(button => Ui.Layer(button.HighlightBorder).With(button)))
            .With(new CharacterSelectManager { characterButtons = buttons }));

        // Nothing has been clicked yet, so the first highlight comes from the manager itself.
        host.Step();
        Assert.Equal([true, false, false], buttons.Select(button => button.HighlightBorder.Active));
        // The highlight has to move, not spread: the first border goes out as the third lights up.
        host.Do(buttons[2].OnClick);
        Assert.Equal([false, false, true], buttons.Select(button => button.HighlightBorder.Active));
    }

    [Fact]
    public void GiftsAddUpTheirPointsInTheCompanionsRecord()
    {
        using var app = TestApp.AtHome();
        var gifts = ItemType.Catalogue();

        app.Do(() => gifts.ForEach(app.Hub.kolbiFN.GiveItemToKolbi));

        // Comparing with the bare sum takes for granted that a new account starts at zero points.
        Assert.Equal(gifts.Sum(gift => gift.ItemDetail.TotalPoint), app.Record.kolbiData.RelationshipPoint);
    }

    [Fact]
    public void TheSmallPanelAndTheDropdownChangeTheLanguageWithoutStoringIt()
    {
        using var app = TestApp.AtHome();
        var panel = new SettingController();
        app.Do(() => app.Hub.PopLoadScreen.Add(Ui.Dialog(
                "Panel",
                Ui.Header(null, onClose: () => panel.Node.Hide()).Assign(out panel.BackButton),
                Ui.Body().Assign(out panel.uidText).Assign(out panel.idText).Assign(out panel.deleteTran)
                    .OnTap(panel.CopyText).Named("Id"),
                Ui.Dropdown("Settings_Language").With(new DropdownChange()),
                Ui.Checkbox(_ => panel.SwitchLag()).Assign(out panel.ToggleThai).Named("ToThai"),
                Ui.Checkbox().Assign(out panel.ToggleEng))
            .With(panel)).Show());

        // Japanese comes first so that the tick on ToThai has a change to make; the tick also
        // closes the panel.
        app.Tap("Panel/Id").Tap("Settings_Language").Tap("Options/Japanese").Until(() => Texts.Language == Languages.Japanese);
        app.Tap("ToThai").UntilGone("Panel");

        Assert.Equal(app.Record.personalData.PlayerId, app.Engine.Keyboard.Clipboard);
        Assert.Equal((Languages.Thai, Languages.Thai), (Texts.Language, app.Record.LocalText));
        // AtHome stored English, and neither of the two changes may overwrite it.
        Assert.Equal(Languages.English, app.Platform.Get<SettingsStore>().GetString(Languages.SettingKey));
    }
}
