namespace ClassManager;

public sealed class Minigame
{
    public MinigameRPS minigameRPS = new();
}

/// <summary>Today's rock-paper-scissors.</summary>
public sealed class MinigameRPS
{
    /// <summary>Network time at which the last game ended.</summary>
    public DateTime LastDay;

    public int WinCount;

    /// <summary>Ties do not count.</summary>
    public int TotalPlay;

    public bool playable = true;
}

public sealed class MinigamePlaybleCheck
{
    /// <summary>"true" while rock-paper-scissors is open; otherwise the time until it opens, ready to be shown.</summary>
    public string? RPS;

    public DBACheck dBACheck = new();
}

public sealed class DBACheck
{
    /// <summary>Death-by-AI rounds left today.</summary>
    public int CanPlay;

    /// <summary>Today's scenario, counted from 1.</summary>
    public int GameId;
}
