namespace Kolbi.Backend.Catalogues;

/// <summary>"rules.json": what things cost and earn, apart from the goods that have a file of their own.</summary>
/// <param name="Levels">The cumulative points at which each level ends; the index is the level.</param>
/// <param name="ReportsEarningPerDay">How many reports of each kind earn points in a day; those after them earn none.</param>
internal sealed record Rules(
    Reward NewPlayer,
    IReadOnlyList<int> Levels,
    Rules.TokenResetRule TokenReset,
    Rules.ChatRule Chat,
    Rules.AdventureRule Adventure,
    Rules.DatingRule Dating,
    Reward TaskCompleted,
    Reward FocusFinished,
    int ReportsEarningPerDay,
    Rules.RockPaperScissorsRule RockPaperScissors,
    Rules.DeathByAiRule DeathByAi,
    Reward Share,
    Rules.AdvertRule Advert,
    Reward Quest,
    Reward QuestBonus)
{
    /// <summary>The first level whose points exceed the player's, or the last one.</summary>
    public int LevelOf(int points) => Math.Min(Levels.Count(end => end <= points), Levels.Count - 1);

    public sealed record TokenResetRule(int DayOfMonth, int Tokens);

    public sealed record ChatRule(int TokenPrice, int Points);

    public sealed record AdventureRule(int TokenPrice, Reward Ending, int ThirdCharacterHeartPrice);

    public sealed record AdvertRule(int PerDay, Reward Reward);

    public sealed record DatingRule(int TokenPrice);

    public sealed record RockPaperScissorsRule(Reward Won, Reward Lost);

    /// <param name="Scenarios">How many there are; they take turns by date.</param>
    public sealed record DeathByAiRule(int RoundsPerDay, int Scenarios, int TicketHeartPrice, Reward Survived, Reward Died);
}
