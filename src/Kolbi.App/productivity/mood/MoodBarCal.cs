/*
 * Redraws the mood card from the journal entries dated today by the device's clock.
 * CheckMoodCreate counts them by emotion, spawns a segment for each emotion that occurs, has
 * BarCal shape it by its place and setMoodBar size it, then sets the summary. Old segments are
 * destroyed first, so a repeated call does not pile them up.
 */
namespace Kolbi.App;

/// <summary>The shares of the emotions in today's journal entries, whatever day the list shows, and the one that leads.</summary>
public sealed class MoodBarCal : Component
{
    public Node Content = null!;
    public Node NothingYet = null!;
    public Image TotalMood = null!;
    public Label TotalmoodText = null!;
    public Template<MoodBarPrefab> MoodPrefab = null!;
    public Sprite[] ImageMood = [];
    public Color[] EmoJornalColor = [];

    /// <summary>Each gives a segment its shape: left end, middle piece, right end, single piece.</summary>
    public Action<MoodBarPrefab>[] BarCal = [];

    public void CheckMoodCreate()
    {
        var today = DeviceNow.Date;
        var counts = Hub.playerData.mainJournal
            .Where(entry => entry.dateData.Date == today)
            .CountBy(entry => Moods.Known(entry.Emotion)).OrderBy(count => count.Key).ToList();
        var total = counts.Sum(count => count.Value);

        Content.DestroyChildren();
        NothingYet.Active = total == 0;
        foreach (var (index, (emotion, count)) in counts.Index())
        {
            var segment = MoodPrefab.Spawn(Content);
            BarCal[ShapeOf(index, counts.Count)](segment);
            // Two good entries and one bad give about 66.7 and 33.3. Without entries the loop has
            // no rounds, so total is never a zero divisor here.
            segment.setMoodBar(emotion, 100f * count / total);
        }

        // A tie or an empty day has no single leader, so two good and two bad entries are summed
        // up as neutral.
        var leaders = counts.Where(count => count.Value == counts.Max(other => other.Value)).ToList();
        var summary = leaders is [var only] ? only.Key : Moods.Neutral;
        TotalMood.Sprite = ImageMood[summary];
        TotalmoodText.Text = Texts.Get(Moods.MoodTextThai[summary]);
        TotalmoodText.Color = EmoJornalColor[summary];
    }

    private static int ShapeOf(int index, int segments)
    {
        // Tested first, since a lone segment also has index 0 and would otherwise get only its
        // left end rounded.
        if (segments == 1)
            return 3;
        if (index == 0)
            return 0;
        return index == segments - 1 ? 2 : 1;
    }
}
