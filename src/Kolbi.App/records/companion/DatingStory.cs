namespace ClassManager;

public sealed class StoryAISave
{
    public int CurrentChapter;

    /// <summary>0 to 100, as is <see cref="hapiness"/>.</summary>
    public float progress;

    public float hapiness;
    public List<SavedText> savedText = [];
}

public sealed class CheckProc
{
    /// <summary>The story's progress: "0" before it starts, "100" once it is over.</summary>
    public string? Check;
}

/// <summary>One turn of the dating story.</summary>
public sealed class DatingSimReturn
{
    public string? token;

    /// <summary>The narration.</summary>
    public string? des;

    public string[] choice = [];

    /// <summary>Progress from 0 to 100.</summary>
    public string? process;

    public string? happiness;

    /// <summary>Kolbi's line.</summary>
    public string? response;

    /// <summary>An index into <see cref="promptDatingSim.backgroundNames"/>.</summary>
    public string? background;

    public string? speaker;

    /// <summary>An index into <see cref="promptDatingSim.animationNames"/>.</summary>
    public string? animation;

    public string? question;
    public string? msg;
}
