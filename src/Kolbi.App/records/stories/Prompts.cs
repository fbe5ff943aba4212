namespace ClassManager;

/// <summary>The frame of an adventure chapter, sent whole with every turn.</summary>
public sealed class promptFront
{
    public string? name;
    public string[]? traits;
    public string[]? strengths;
    public string[]? weaknesses;
    public string[]? limitations;
    public @story story = new();
}

/// <summary>The frame of the dating story, sent whole with every turn.</summary>
public sealed class promptDatingSim
{
    public string? name;
    public string[]? traits;
    public string[]? likes;
    public string[]? dislikes;
    public string[]? animationNames;
    public string[]? backgroundNames;
    public string[]? locationNames;
    public @story story = new();
}

// C# keeps type names of only lower-case letters for future keywords; the "@" says that this one is meant.
public sealed class @story
{
    public string? antagonist;
    public string? startPoint;
    public string? endGoal;
    public string? specialRule;
}
