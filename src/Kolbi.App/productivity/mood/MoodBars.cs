/*
 * Builds the node tree of the mood card and wires it to a MoodBarCal, whose fields the Assign
 * calls fill. Segment is the template from which that component spawns its pieces, and Shape makes
 * the functions that round their ends. CheckMoodCreate is also the language listener's callback,
 * because the summary's text is looked up only when the card is drawn.
 */
namespace Kolbi.App;

/// <summary>The card above the journal's rows.</summary>
public static class MoodBars
{
    private const float BarHeight = 12;
    private const float FaceSize = 72;

    public static Node Build()
    {
        // BarCal's order must match the indexes that ShapeOf returns: 0 left end, 1 middle, 2
        // right end, 3 single. Faces and inks are indexed by emotion.
        var bars = new MoodBarCal
        {
            MoodPrefab = new Template<MoodBarPrefab>(Segment),
            ImageMood = MoodLook.Faces,
            EmoJornalColor = MoodLook.Inks,
            BarCal = [Shape(true, false), Shape(false, false), Shape(false, true), Shape(true, true)],
        };
        var summary = Ui.Column(
            Space.None,
            Ui.Small("Mood_Today").OneLine(),
            Ui.Heading().OneLine().Assign(out bars.TotalmoodText));
        var emptyTrack = Ui.Column(
            Space.XS,
            Ui.Small("Mood_NothingYet").Centered().OneLine(),
            Ui.Box(Palette.Line, Image.Round).Tall(BarHeight));
        // The height is that of a face, a gap and a bar, so the card keeps its size whether
        // segments or the empty track show.
        var track = Ui.Layer(Ui.Row(6).Assign(out bars.Content), emptyTrack.AtBottom().Assign(out bars.NothingYet))
            .Tall(FaceSize + Space.XS + BarHeight);

        return Ui.Row(Space.M, MoodLook.Face(120).Assign(out bars.TotalMood), summary.Wide(250), track.Grow())
            .Pad(Space.L, Space.M).Raised(Metrics.Corner).Named("MoodBars")
            .With(bars, new LanguageListener(bars.CheckMoodCreate));
    }

    private static Node Segment()
    {
        var segment = new MoodBarPrefab { moodIMContant = MoodLook.Faces };
        var bar = Ui.Box(Palette.Line, Image.Round).Assign(out segment.moodColor);
        var root = Ui.Layer(
            MoodLook.Face(FaceSize).At(Anchor.Top).Assign(out segment.moodIM),
            Ui.Layer(bar).With(new Mask()).Tall(BarHeight).AtBottom());
        // setMoodBar writes Grow here, so face and bar widen together: a share of 25 percent grows
        // by 270. The minimum width below keeps room for the face when the share is small.
        segment.percent = root.Sizing;
        return root.AtLeast(width: FaceSize).AlignSelf(Alignment.Stretch).Named("Segment").With(segment);
    }

    // A square end is a round one that reaches past the mask.
    private static Action<MoodBarPrefab> Shape(bool roundLeft, bool roundRight) => segment =>
        segment.moodColor.Node.Fill(new Insets(roundLeft ? 0 : -BarHeight, 0, roundRight ? 0 : -BarHeight, 0));
}
