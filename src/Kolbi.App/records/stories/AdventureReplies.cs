namespace ClassManager;

/// <summary>One turn of the adventure.</summary>
public sealed class DndApiReturn
{
    public string? token;

    /// <summary>The narration.</summary>
    public string? des;

    public string[] choice = [];

    /// <summary>Progress from 0 to 100.</summary>
    public string? process;

    /// <summary>"token not enough" when the turn was refused.</summary>
    public string? msg;
}

public sealed class dataDndClass
{
    public int playNum;
    public int useTk;

    /// <summary>The third character is unlocked.</summary>
    public bool riravu;

    public string? msg;
}
