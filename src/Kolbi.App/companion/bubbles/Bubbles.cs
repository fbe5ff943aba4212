namespace Kolbi.App;

/// <summary>The rows of a conversation, made to stand in a column.</summary>
public static class Bubbles
{
    private const float WidestBubble = 840;
    private const string CompanionName = "Kolbi: ";

    public static Template<BubbleChatBox> Companion { get; } = new(() => Bubble(Alignment.Start, Palette.Ink, Palette.Card));

    /// <summary>A line of hers that can be heard, copied and reported.</summary>
    public static Template<BubbleChatBox> Answer { get; } =
        new(() => WithActions(Bubble(Alignment.Start, Palette.Ink, Palette.Card)));

    public static Template<BubbleChatBox> Player { get; } = new(() => Bubble(Alignment.End, Color.White, Palette.AccentText));

    public static Template<BubbleChatBox> Advert { get; } = new(() =>
    {
        var bubble = new BubbleChatBox();
        return Ui.Row(
                Space.M,
                Ui.IconDisc("sparkle", Palette.StoryText, Palette.StoryTint),
                Ui.Column(Space.None, Ui.Heading().Assign(out bubble.TmText), Ui.Caption().Assign(out bubble.subText)).Grow())
            .Pad(Space.L, 0).Raised(Metrics.Corner).Sized(WidestBubble, 184).AlignSelf(Alignment.Start)
            .Assign(out bubble.TextContenter).With(bubble).Named("Advert");
    });

    /// <summary>Says "Copied" where every short message shows, wherever it is spawned, and then goes.</summary>
    public static Template CopiedNotice { get; } = new(BuildCopiedNotice);

    public static Node BuildCopiedNotice() => new Node("Copied").With(new CopyTextPrefabControll());

    /// <summary>
    /// Her line as a bubble shows it, after her name. Every line of hers carries it: live, in the history and in the
    /// wizard.
    /// </summary>
    public static string AsCompanion(string? line) => CompanionName + line;

    /// <summary>Her line as she says it, without the name that a bubble shows before it: what reading aloud speaks and prices.</summary>
    public static string WithoutCompanionName(string shown) =>
        shown.StartsWith(CompanionName, StringComparison.Ordinal) ? shown[CompanionName.Length..] : shown;

    /// <summary>The player's line, after the player's name.</summary>
    public static string AsPlayer(string? line) => $"{Hub.playerData.personalData.PlayerName}: {line}";

    public static Node SmallButton(string icon, Action onClick) =>
        Ui.PlainIconButton(icon, onClick).Set(button => button.Children[0].Sized(40));

    // The buttons are full-sized targets that reach into the bubble's padding, so that the row of icons looks slim.
    private static Node WithActions(Node box)
    {
        var bubble = box.Require<BubbleChatBox>();
        var copy = box.Require<CopyText>();
        var buttons = Ui.Row(
            Space.None,
            ReadAloudScreen.Button(bubble.TmText),
            SmallButton("copy", copy.CopyThisText).Named("Copy"),
            SmallButton("flag", bubble.OpenReport).Named("Flag"));
        bubble.Actions = Ui.Layer(buttons.At(Anchor.Right, Space.M, -Space.XS))
            .Tall(56).AtLeast(width: buttons.Children.Count * Metrics.Target - Space.Margin);
        copy._ContentForSA = Ui.Layer().At(Anchor.BottomLeft, Space.M, Space.S).With(new RowGroup());
        return box.With(bubble.Actions, copy._ContentForSA);
    }

    private static Node Bubble(Alignment side, Color ink, Color fill)
    {
        var bubble = new BubbleChatBox();
        var copy = new CopyText();
        return Ui.Column(Space.None, Ui.Body().Tinted(ink).Assign(out bubble.TmText).Assign(out copy.Messeage))
            .Pad(36, Space.M).Raised(Metrics.Corner).Tinted(fill).AtMost(width: WidestBubble).AlignSelf(side)
            .Set(box => box.SizeDelta = new Vector2(0, TextSize.Body))
            .Assign(out bubble.TextContenter).With(bubble, copy, Entrance.Slide(Space.M)).Named("Bubble");
    }
}
