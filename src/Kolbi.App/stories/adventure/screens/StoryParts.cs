namespace Kolbi.App;

/// <summary>The controls that the adventure and the date share.</summary>
public static class StoryParts
{
    private const int LongestLine = 500;

    /// <summary>Enter sends. A blank line is not sent, since a turn costs tokens.</summary>
    public static Node InputRow(string placeholderKey, Action send, out TextField field, out Button button)
    {
        var sendButton = Ui.AccentIconButton("send").Named("Send").Require<Button>();
        var box = Ui.Field(placeholderKey, sendButton.Invoke, LongestLine).Tinted(Palette.Page).Grow().Named("Line");
        var line = box.Require<TextField>();
        sendButton.Clicked += () =>
        {
            if (string.IsNullOrWhiteSpace(line.Text))
                line.Focus();
            else if (!line.ReadOnly)
                send();
        };
        (field, button) = (line, sendButton);
        return Ui.Row(Space.S, box, sendButton.Node).Named("Input");
    }

    public static Node Suggestion(Color ink, Color fill, Action<Label> onChosen) =>
        Ui.Column(Space.None, Ui.Caption().Bold().Centered().Tinted(ink).Assign(out Label text))
            .Pad(Space.L, Space.S).Justify(Alignment.Center).AtLeast(height: Metrics.Target)
            .Background(fill, Metrics.Target / 2).OnTap(() => onChosen(text)).Named("Choice");

    /// <summary>A pill for a header: a caption over the story's progress.</summary>
    public static Node Progress(Node caption, Color color, out Slider slider) =>
        Ui.ProgressPill(caption, Ui.ProgressSlider().Tall(Space.S).Assign(out slider).Set<Slider>(bar => bar.Fill!.Color = color))
            .Named("Progress");

    /// <summary>What a turn costs.</summary>
    public static Node Price(int tokens)
    {
        var text = Ui.Small().Require<Label>();
        return Ui.Row(Space.XS, Ui.Currency("token", 40), text.Node).Justify(Alignment.Center)
            .With(new LanguageListener(() => text.Text = Texts.Get("Dnd_TurnPrice", Texts.Amount(tokens))));
    }
}
