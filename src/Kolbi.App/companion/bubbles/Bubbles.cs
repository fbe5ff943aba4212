namespace Kolbi.App;

/// <summary>The rows of a conversation, made to stand in a column.</summary>
public static class Bubbles
{
    private const float WidestBubble = 840;
    private const float NoticeSeconds = 1.6f;

    public static Template<BubbleChatBox> Companion { get; } = new(() => Bubble(Alignment.Start, Palette.Ink, Palette.Card));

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

    public static Template CopiedNotice { get; } = new(() =>
    {
        var notice = new CopyTextPrefabControll();
        var tag = Ui.Tag("Common_Copied", Color.White, Palette.Ink).AlignSelf(Alignment.Center);
        var fading = new AnimatorState("Copied", NoticeSeconds, share => tag.Opacity = Math.Min(share * 10, (1 - share) * 4))
        {
            Ended = notice.DestroyThis,
        };
        return tag.With(notice, new Animator(fading));
    });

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
