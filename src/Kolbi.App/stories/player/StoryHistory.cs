/*
 * Builds the history sheet and the three bubble templates its lines are made from. Build hands the
 * templates and the parent for the bubbles to the story, which owns them from then on; Sheet makes
 * the panel itself and can be used without a story.
 */
namespace Kolbi.App;

/// <summary>The sheet of lines read so far.</summary>
public static class StoryHistory
{
    public static Template<BubbleChatBox> KolbiBubble { get; } = Bubble(Palette.Tint, Palette.AccentText);

    public static Template<BubbleChatBox> PlayerBubble { get; } = Bubble(Palette.TokenTint, Palette.TokenText);

    public static Template<BubbleChatBox> OtherBubble { get; } = Bubble(Palette.Card, Palette.StoryText);

    public static Node Build(StorySystem story)
    {
        (story.kolbiBox, story.yourBox, story.otherBox) = (KolbiBubble, PlayerBubble, OtherBubble);
        return Sheet(out story.historyBox);
    }

    /// <param name="historyBox">The parent for the bubbles.</param>
    public static Node Sheet(out Node historyBox)
    {
        var empty = Ui.EmptyState("history", "Story_HistoryEmpty");
        var lines = Ui.Column(Space.S).Assign(out historyBox);
        var list = Ui.Scroll(Ui.Column(Space.None, empty, lines).Pad(0, Space.XS));
        // Declared before it is built because the close button's handler captures it; the handler
        // runs only on a tap, when the variable is set.
        Node sheet = null!;
        sheet = Ui.Sheet("StoryHistory", Ui.Header("Story_History", onClose: () => sheet.Hide()), list);
        // Bubbles are added while the sheet is closed, so each opening checks again whether there
        // are any. The layout is rebuilt before the scroll position is set, since the position
        // depends on the height of the content.
        lines.OnShown(() =>
        {
            empty.Active = lines.Children.Count == 0;
            sheet.RebuildLayout();
            list.Require<ScrollView>().VerticalPosition = 0;
        });
        // Closes the sheet along with the player around it, so it is not still open when the
        // player is next shown.
        return sheet.OnHidden(() => sheet.Hide());
    }

    private static Template<BubbleChatBox> Bubble(Color fill, Color name) => new(() =>
    {
        var bubble = new BubbleChatBox();
        return Ui.Column(
                Space.None,
                Ui.Small().Bold().Tinted(name).Assign(out bubble.subText),
                Ui.Body().Assign(out bubble.TmText))
            .Pad(36, Space.M).Background(fill, Metrics.Corner).Assign(out bubble.TextContenter).With(bubble).Named("Line");
    });
}
