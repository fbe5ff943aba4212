namespace Kolbi.App;

/// <summary>One emotion's share of the mood bar.</summary>
public sealed class MoodBarPrefab : Component
{
    /// <summary>The row shares its width out in proportion to these lengths.</summary>
    private const float FullLength = 1080;

    private static readonly Color[] Colors = [new(0.267f, 0.933f, 0.573f, 1), new(1, 0.863f, 0.149f, 1), new(1, 0, 0, 1)];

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
        moodColor.Color = Colors[mood];
    }
}
