namespace Kolbi.App;

/// <summary>What the adventure and the date read from the catalogue. The server holds the player to the same numbers.</summary>
public static class StoryCatalogue
{
    public static int TurnPrice => Rules.adventure.tokenPrice;

    public static int DateTurnPrice => Rules.dating.tokenPrice;

    public static int UnlockPrice => Rules.adventure.thirdCharacterHeartPrice;

    /// <summary>Reads the files on another thread, for the adventure's and the date's screens.</summary>
    public static void Prefetch()
    {
        CatalogueFile.Prefetch<Frames>("story-frames");
        CatalogueFile.Prefetch<List<Quest>>("events");
        CatalogueFile.Prefetch<RuleBook>("rules");
    }

    /// <summary>By chapter number.</summary>
    public static promptFront[] AdventureFrames => CatalogueFile.Read<Frames>("story-frames").adventure;

    public static promptDatingSim[] DateFrames => CatalogueFile.Read<Frames>("story-frames").date;

    public static IEnumerable<Quest> Quests =>
        CatalogueFile.Read<List<Quest>>("events").Where(entry => entry.milestone == "adventure.turns");

    private static RuleBook Rules => CatalogueFile.Read<RuleBook>("rules");

    /// <param name="goal">Paid turns, over all adventures.</param>
    public sealed record Quest(string? milestone, int goal, Reward reward);

    public sealed record Reward(int tokens, int hearts);

    private sealed record Frames(promptFront[] adventure, promptDatingSim[] date);

    private sealed record RuleBook(Prices adventure, Prices dating);

    private sealed record Prices(int tokenPrice, int thirdCharacterHeartPrice);
}
