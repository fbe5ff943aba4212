namespace Kolbi.App;

/// <summary>For the player. In the order of the filmed opponent's clips.</summary>
public enum RoundOutcome
{
    Lost,
    Won,
    Tie,
}

public static class RpsRules
{
    public const int RoundsADay = 3;

    /// <summary>A name that is no move counts as Rock.</summary>
    public static RPS Parse(string name) => Enum.GetValues<RPS>().FirstOrDefault(move => move.ToString() == name);

    /// <param name="chance">From 0 to 1.</param>
    public static RPS Draw(double chance) => chance switch
    {
        > 0.66 => RPS.Rock,
        > 0.33 => RPS.Paper,
        _ => RPS.Scissors,
    };

    public static RoundOutcome Judge(RPS player, RPS opponent) => (player, opponent) switch
    {
        (RPS.Rock, RPS.Scissors) or (RPS.Paper, RPS.Rock) or (RPS.Scissors, RPS.Paper) => RoundOutcome.Won,
        _ => player == opponent ? RoundOutcome.Tie : RoundOutcome.Lost,
    };
}
