namespace Kolbi.App;

/// <summary>One emotion's share of the mood bar.</summary>
public sealed class MoodBarPrefab : Component
{
    /// <summary>The row shares its width out in proportion to these lengths.</summary>
    private const float FullLength = 1080;

    public Sizing percent = null!;
    public Image moodIM = null!;
    public Image moodColor = null!;
    public Sprite[] moodIMContant = [];

    /// <param name="mood">The emotion.</param>
    /// <param name="value">Its share, in percent.</param>
    public void setMoodBar(int mood, float value)
    {
        percent.Grow = value / 100 * FullLength;
        if (!Moods.All.Contains(mood))
        {
            Log.Warning("Invalid value. No color set.");
            return;
        }
        moodIM.Sprite = moodIMContant[mood];
        moodColor.Color = MoodLook.Fills[mood];
    }
}
