namespace ClassManager;

/// <summary>The one adventure under way.</summary>
public sealed class DndSave
{
    public Character character;
    public int CurrentChapter;

    /// <summary>Progress from 0 to 100.</summary>
    public int proguess;

    /// <summary>For each turn the player's line, then the reply.</summary>
    public List<SavedText> savedText = [];

    public List<DndReward> dndReward = [];
}

public sealed class SavedText
{
    public Character character;
    public string? text;

    /// <summary>A reply's suggested answers; the player's lines have none.</summary>
    public string[]? choice;
}

public sealed class DndReward
{
    /// <summary>"Quest" and the quest's index.</summary>
    public string? rewardName;

    public bool isClaim;
}
