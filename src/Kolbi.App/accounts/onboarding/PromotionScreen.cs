/*
 * Builds the promotion card, hidden at first, and hands it to the hub as Pomotion, so that
 * PomotionCheck can show it. The close button only hides and tracks, while the main button records
 * the click, hides the card and presses the shell's events shortcut.
 */
namespace Kolbi.App;

/// <summary>The promotion comes with every start, so it is a card at the foot of the room that blocks nothing.</summary>
public static class PromotionScreen
{
    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        hub.Pomotion = Ui.Row(
                Space.M,
                Ui.Picture("art/help/gifts.svg", ImageFit.Cover, Metrics.SmallCorner).Sized(300, 260),
                Ui.Column(
                        Space.XS,
                        Ui.Column(Space.None, Ui.Body("Promotion_Title").Bold().OneLine()).Pad(new Insets(0, 0, Space.XL, 0)),
                        Ui.Small("Promotion_Body"),
                        Ui.Gap(4),
                        Ui.PrimaryButton("Promotion_Open", OpenEvents).Compact().AlignSelf(Alignment.Start))
                    .Grow(),
                Ui.CloseButton(() => hub.Pomotion.Hide()).Tracked(events => events.CloseUIOnHomePageEvent())
                    .At(Anchor.TopRight, -4, -4))
            .Pad(Space.M).Raised(Metrics.Corner).Blocking().AtBottom(Metrics.NavClearance, sides: Space.L)
            .With(Entrance.Slide(Space.XL)).Hidden().Named("Promotion");

        var place = shell.AddOverBar(Ui.Middle(hub.Pomotion));
        // Visibility has two levels: the card's own, and that of its place, which follows the main
        // menu. A card left open thus returns with the menu, and a dismissed one stays hidden.
        hub.mainMenuControll.Node.OnShown(place.Show).OnHidden(place.Hide);

        void OpenEvents()
        {
            hub.trackingEventManager.ClickAnnouncementAndNewsletterButtonEvent();
            hub.Pomotion.Hide();
            shell.Press(HomeShortcut.Events);
        }
    }
}
