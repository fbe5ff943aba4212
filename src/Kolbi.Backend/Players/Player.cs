/*
 * Loads one row of the players table into memory and writes later changes back within the same
 * transaction. Load is the way to get an instance, and it applies the monthly token top-up before
 * handing the player out. Methods that change a balance or the name set the properties and then
 * call Store, which rewrites these columns together. Counters and belongings are not held in
 * memory: their properties build a small view that queries the database when asked.
 */
namespace Kolbi.Backend.Players;

/// <summary>
/// A player inside one transaction, and no longer. Every change is written at once, so the balances read here are
/// always those that the commit will store.
/// </summary>
internal sealed class Player
{
    // Clients read balances as 32-bit integers.
    private const long MaxBalance = 2_000_000_000;
    private const string Spent = "tokens.spent";

    private Player(Transaction db, Rules rules, string id) => (Db, Rules, Id) = (db, rules, id);

    public Transaction Db { get; }

    public Rules Rules { get; }

    public string Id { get; }

    public string Name { get; private set; } = "";

    public int Tokens { get; private set; }

    public int Hearts { get; private set; }

    public int CallSeconds { get; private set; }

    public int Points { get; private set; }

    public int TokensSpent => Lifetime.Count(Spent);

    /// <summary>Also the rank.</summary>
    public int Level => Rules.LevelOf(Points);

    /// <summary>Counters that start again from 0 at midnight.</summary>
    public Counters Today => new(Db, Id, Db.Day);

    /// <summary>
    /// The day key is constant here, so these counts carry over from one day to the next.
    /// </summary>
    public Counters Lifetime => new(Db, Id, day: "");

    public Belongings Accessories => new(Db, Id, "accessory");

    public Belongings Backgrounds => new(Db, Id, "background");

    public DateOnly NextTokenReset => LastTokenReset.AddMonths(1);

    /// <summary>
    /// With a reset on the 5th, 3 March gives 5 February and 5 March gives 5 March itself. The day
    /// has to exist in the current month, since the DateOnly constructor throws otherwise.
    /// </summary>
    private DateOnly LastTokenReset
    {
        get
        {
            var thisMonth = new DateOnly(Db.Today.Year, Db.Today.Month, Rules.TokenReset.DayOfMonth);
            return thisMonth <= Db.Today ? thisMonth : thisMonth.AddMonths(-1);
        }
    }

    public static Player? Load(Transaction db, Rules rules, string id)
    {
        var (name, tokens, hearts, callSeconds, points, toppedUpOn) = db.Row<(string?, int, int, int, int, string)>(
            "SELECT name, tokens, hearts, call_seconds, points, topped_up_on FROM players WHERE id = @id", new { id });
        // The name column is NOT NULL, so null here means that no row has this id.
        if (name is null)
            return null;

        var player = new Player(db, rules, id)
        {
            Name = name,
            Tokens = tokens,
            Hearts = hearts,
            CallSeconds = callSeconds,
            Points = points,
        };
        player.TopUpIfDue(toppedUpOn);
        return player;
    }

    public void Rename(string name)
    {
        Name = name;
        Store();
    }

    /// <summary>Takes the whole price or, when the balance is short, nothing.</summary>
    public bool TrySpend(int tokens = 0, int hearts = 0)
    {
        // A negative price would pass the balance check below and raise the balance.
        ArgumentOutOfRangeException.ThrowIfNegative(tokens);
        ArgumentOutOfRangeException.ThrowIfNegative(hearts);
        if (tokens > Tokens || hearts > Hearts)
            return false;

        Tokens -= tokens;
        Hearts -= hearts;
        Store();
        // Only tokens have a running total, read back by TokensSpent; a price in hearts alone
        // leaves it untouched.
        if (tokens > 0)
            Lifetime.Add(Spent, tokens);

        return true;
    }

    /// <summary>
    /// With 120 seconds left, 90 leaves 90 and 200 leaves 120.
    /// </summary>
    public void LowerCallTimeTo(int seconds)
    {
        CallSeconds = Math.Min(CallSeconds, seconds);
        Store();
    }

    public void AddPoints(int points) => Grant(new Reward { Points = points });

    public void Grant(Reward reward)
    {
        Tokens = Sum(Tokens, reward.Tokens);
        Hearts = Sum(Hearts, reward.Hearts);
        CallSeconds = Sum(CallSeconds, reward.CallSeconds);
        Points = Sum(Points, reward.Points);
        Store();
        Accessories.Add(reward.Accessories);
        Backgrounds.Add(reward.Backgrounds);
    }

    /// <summary>
    /// A reward without items counts as owned, since nothing is left over to be missing.
    /// </summary>
    public bool OwnsAllOf(Reward reward) =>
        !reward.Accessories.Except(Accessories.Ids()).Any() && !reward.Backgrounds.Except(Backgrounds.Ids()).Any();

    /// <summary>
    /// The sum is made in 64 bits: 1,900,000,000 + 500,000,000 would overflow an int, but here it
    /// stops at 2,000,000,000.
    /// </summary>
    private static int Sum(int balance, int amount) => (int)Math.Min((long)balance + amount, MaxBalance);

    // The backend is rarely running at the stroke of the reset, so the player's first request after it catches up.
    private void TopUpIfDue(string toppedUpOn)
    {
        // Comparing as text relies on DayText giving days that sort as their dates do. A top-up on
        // or after the last reset day means that nothing is due.
        if (string.CompareOrdinal(toppedUpOn, Transaction.DayText(LastTokenReset)) >= 0)
            return;

        // The reset fills up to a floor and does not add: with a floor of 300, 120 becomes 300 and
        // 500 stays. Several missed months therefore bring no more than one.
        Tokens = Math.Max(Tokens, Rules.TokenReset.Tokens);
        Db.Execute("UPDATE players SET tokens = @Tokens, topped_up_on = @Day WHERE id = @Id", new { Tokens, Db.Day, Id });
    }

    private void Store() => Db.Execute(
        """
        UPDATE players SET name = @Name, tokens = @Tokens, hearts = @Hearts, call_seconds = @CallSeconds, points = @Points
        WHERE id = @Id
        """,
        new { Name, Tokens, Hearts, CallSeconds, Points, Id });
}
