namespace Kolbi.App;

/// <summary>Pictures and colours by emotion.</summary>
public static class MoodLook
{
    public static Sprite[] Faces =>
        [Sprite.Load("art/mood/good.svg"), Sprite.Load("art/mood/neutral.svg"), Sprite.Load("art/mood/bad.svg")];

    public static Color[] Tints => [Palette.CalmTint, Palette.TokenTint, Palette.HeartTint];

    public static Color[] Inks => [Palette.CalmText, Palette.TokenText, Palette.HeartText];

    /// <summary>For shapes beside the faces, such as a share of the mood bar: each face's own colour.</summary>
    public static Color[] Fills => [Palette.Calm, Palette.Token, Palette.Heart];

    public static Node Face(float size, int? emotion = null) =>
        Ui.Picture().Sized(size).Set<Image>(image => image.Sprite = emotion is { } known ? Faces[known] : null);

    /// <summary>A face over its name: one of three buttons that share a row.</summary>
    public static Node Choice(int emotion, Action onChosen) => Ui.Column(
            Space.XS,
            Face(144, emotion),
            Ui.Text(Moods.MoodTextThai[emotion], 36, Inks[emotion]).Bold().Centered().OneLine())
        .Align(Alignment.Center).Pad(Space.S, Space.M).Background(Tints[emotion], Metrics.Corner)
        .OnTap(onChosen).Named(Moods.MoodTextThai[emotion]);
}
