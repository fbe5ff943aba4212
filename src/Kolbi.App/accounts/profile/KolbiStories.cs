/*
 * Builds four story rows under a line with the user's level. Row makes a story card and a locked
 * strip for each and gives the pair to the KolbiProfileController, which is attached to the column
 * and switches between the two by level when it is shown.
 */
namespace Kolbi.App;

/// <summary>The profile screen's second tab.</summary>
public static class KolbiStories
{
    public static Node Build()
    {
        var kolbi = new KolbiProfileController();
        return Ui.Column(
                Space.M,
                Ui.Row(Space.S, Ui.Currency("points"), Ui.Body().Bold().Assign(out kolbi.userLv)).Justify(Alignment.Center),
                Row(kolbi, 1, out kolbi.lv1, out kolbi.unLv1),
                Row(kolbi, 2, out kolbi.lv6, out kolbi.unLv6),
                Row(kolbi, 3, out kolbi.lv11, out kolbi.unLv11),
                Row(kolbi, 4, out kolbi.lv16, out kolbi.unLv16))
            .With(kolbi);
    }

    private static Node Row(KolbiProfileController kolbi, int number, out Label header, out Label lockLabel)
    {
        var story = Ui.Card(
            Ui.Picture($"art/story/headers/story{number}.svg", ImageFit.Cover, Metrics.SmallCorner).Tall(384),
            Ui.Column(Space.XS, Ui.Heading().Assign(out header), Ui.Text($"Profile_Story{number}", 36, Palette.Ink)));
        var locked = Ui.Row(
                Space.M,
                Ui.IconDisc("lock", Palette.SoftInk, Palette.Card),
                Ui.Caption().Tinted(Palette.Ink).Grow().Assign(out lockLabel))
            .Pad(Space.L, Space.M).Background(Palette.Line, Metrics.Corner);
        // The controller finds a row as Rows[number - 1], so Build must call Row in order from 1
        // to 4: story 3 has to be entry 2.
        kolbi.Rows.Add((story, locked));
        // Just one of the two is active after the controller's setup, so they can share the row's
        // place.
        return Ui.Column(Space.None, story, locked);
    }
}
