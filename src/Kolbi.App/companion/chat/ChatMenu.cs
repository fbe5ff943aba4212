namespace Kolbi.App;

/// <summary>The extra buttons of the open input bar. Each feature adds its own, after the chat screen is built.</summary>
public sealed class ChatMenu(ChatBoxController bar)
{
    private readonly SortedList<ChatAction, Node> buttons = [];

    public Node Grid { get; } = Ui.Grid(4, Space.S);

    /// <summary>The button makes the bar compact before it calls <paramref name="open"/>.</summary>
    public Node Add(ChatAction action, string icon, string key, Action open)
    {
        var (ink, tint) = action switch
        {
            ChatAction.AddTask or ChatAction.Focus => (Palette.CalmText, Palette.CalmTint),
            ChatAction.Mood => (Palette.TokenText, Palette.TokenTint),
            ChatAction.History or ChatAction.Activities => (Palette.StoryText, Palette.StoryTint),
            ChatAction.Gift => (Palette.Heart, Palette.HeartTint),
            _ => (Palette.AccentText, Palette.Tint),
        };
        var button = Ui.Column(
            Space.XS, Ui.IconDisc(icon, ink, tint), Ui.Small(key).Bold().Tinted(Palette.Ink).Centered().OneLine())
            .Pad(Space.XS, 0).Justify(Alignment.Center).Background(Palette.Page, Metrics.Corner).Tall(180)
            .Named(action.ToString()).OnTap(() =>
            {
                bar.OpenMiniBar(forceClose: true);
                open();
            });
        buttons.Add(action, button);
        Grid.Add(button).SiblingIndex = buttons.IndexOfKey(action);
        return button;
    }
}
