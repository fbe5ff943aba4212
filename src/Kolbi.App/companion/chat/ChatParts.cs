namespace Kolbi.App;

/// <summary>What the chat screen shares with the other screens on which the companion talks.</summary>
public static class ChatParts
{
    public const float HeaderHeight = 160;

    private const int LongestLine = 2000;

    /// <summary>A list of bubbles that fills its parent and follows the newest.</summary>
    /// <param name="whileEmpty">Shown until the first bubble comes.</param>
    public static Node Conversation(out Node content, Node? whileEmpty = null)
    {
        var list = Messages(out content);
        content.Justify(Alignment.End);
        list.Add(new NewestInView(list.Require<ScrollView>(), whileEmpty));
        return whileEmpty is null ? list : list.With(whileEmpty);
    }

    /// <summary>Lets the room and the companion fade away towards the bottom, where the text is.</summary>
    /// <param name="top">Where it begins, as a share of the height.</param>
    /// <remarks>A picture, which is cached: a live gradient of this size costs 2 ms a frame.</remarks>
    public static Node Mist(float top = 0.5f, string picture = "art/chat/mist.svg") =>
        Ui.Picture(picture, ImageFit.Stretch).Set(mist => mist.AnchorMax = new Vector2(1, top));

    public static Node Header(ChatBoxController bar, Action onBack) => Ui.Row(
        Space.S,
        Ui.BackButton(onBack),
        Ui.ProgressPill(
                Ui.Row(
                    12,
                    Ui.Caption().Bold().Tinted(Palette.AccentText).Assign(out bar.LVtext),
                    Ui.Small().Lines(1).Grow().Assign(out bar.ReleText)),
                Ui.ProgressBar(out bar.FillExp, height: Space.S))
            .Named("Relationship"),
        Ui.Balance("token", out bar.Token).Named("Tokens")).Named("Header");

    public static Node Messages(out Node content) =>
        Ui.Scroll(Ui.Column(Space.M).Pad(Space.Margin, Space.L).Assign(out content)).Fill().Named("Messages");

    /// <summary>Enter sends and keeps the keyboard, so that the user can go on typing.</summary>
    public static Node InputRow(ChatBoxController bar, string placeholderKey, params IEnumerable<Node> leading) =>
        Ui.Row(
                Space.S,
                [
                    .. leading,
                    Ui.Field(placeholderKey, () => SendAndGoOn(bar), LongestLine).Tinted(Palette.Page).Grow()
                        .Assign(out bar.inputField).Named("Line"),
                    Ui.AccentIconButton("send").Assign(out bar.okButton).Named("Send"),
                ])
            .Named("Input");

    private static void SendAndGoOn(ChatBoxController bar)
    {
        bar.okButton.Invoke();
        if (!bar.inputField.ReadOnly)
            bar.inputField.Focus();
    }
}
