using System.Globalization;

namespace Kolbi.App;

/// <summary>For drafting a chapter in code: adds numbered lines, and gives a run of lines one background or one tune.</summary>
public sealed class JsonStoryImporter : Component
{
    public required StoryChapterScripable ConvertStory;
    public string TextHeader = "";
    public int StartIndex;
    public int TotalIndex;
    public AudioClip? BGM;
    public Sprite? BG;

    private List<TextDetail> Lines => ConvertStory.Story.textDetails;

    /// <summary>The numbers begin one before <see cref="StartIndex"/> and include <see cref="TotalIndex"/>.</summary>
    public void StartConvet()
    {
        for (var number = StartIndex - 1; number <= TotalIndex; number++)
            Lines.Add(new TextDetail { stringValue = TextHeader + number.ToString(CultureInfo.InvariantCulture) });
    }

    public void InstertBG() => Change(line => line.BgImage = BG);

    public void InstertBGmM() => Change(line => line.BGM = BGM);

    private void Change(Action<TextDetail> change)
    {
        for (var position = StartIndex; position < TotalIndex; position++)
            change(Lines[position]);
    }
}
