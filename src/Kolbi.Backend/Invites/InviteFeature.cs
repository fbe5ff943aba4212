/*
 * Gives each player an invite code, lets a player enter one code of a friend, and pays rewards by
 * the number of friends who entered theirs. The codes have a table of their own, while friends,
 * the entered code and claimed tiers are lifetime counters. Entering a code writes to two players:
 * it raises the friend's count, which later opens tiers for Claim, and rewards the one who typed
 * it.
 */
using System.Security.Cryptography;

namespace Kolbi.Backend.Invites;

internal sealed class InviteFeature : IFeature
{
    // Codes are read aloud and typed by hand, so the characters that pass for one another are left out.
    private const string Alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";
    private const int CodeLength = 8;
    private const string Friends = "invite.friends";
    private const string Entered = "invite.entered";

    /// <summary>
    /// CodeOf relies on both constraints: one code per player, and no code shared by two players.
    /// </summary>
    public Schema Schema => new("invites", """
        CREATE TABLE invite_codes (
            player_id TEXT PRIMARY KEY REFERENCES players(id) ON DELETE CASCADE,
            code      TEXT NOT NULL UNIQUE
        ) STRICT;
        """);

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        var catalogue = services.GetRequiredService<Catalogue>();
        var players = services.GetRequiredService<PlayerStore>();
        // Called inside each handler, so the rewards are asked of the catalogue per request and
        // not once at start-up.
        InviteRewards Rewards() => catalogue.Read<InviteRewards>("invites");

        requests.Map("checkInvite", player => Status(player, Rewards()));
        requests.Map("useInviteCode", (player, body) => Enter(player, body.Text("friendCode"), players, Rewards()));
        requests.Map("claimInviteReward", (player, body) => Claim(player, body, Rewards()));
    }

    /// <summary>
    /// Tiers count from 0, and each has its own counter, so they can be claimed in any order.
    /// </summary>
    private static string Claimed(int tier) => $"invite.claimed.{tier}";

    private static Reply Status(Player player, InviteRewards rewards)
    {
        var friends = player.Lifetime.Count(Friends);
        var tiers = Enumerable.Range(0, rewards.Tiers.Count);
        // Tier n opens at n + 1 friends: with 2 friends, tiers 0 and 1 are true and tier 2 is
        // false.
        return Reply.Json(new
        {
            MyCode = CodeOf(player),
            EnteredNum = friends,
            UserEnteredNum = player.Lifetime.Count(Entered),
            IsUseFriendCode = player.Lifetime.Has(Entered),
            RewardArray = tiers.Select(tier => friends > tier),
            AlreadyClaim = tiers.Select(tier => player.Lifetime.Has(Claimed(tier))),
        });
    }

    private static string CodeOf(Player player)
    {
        while (true)
        {
            // The code is made on first demand. If a new one collides with another player's, the
            // insert is ignored, this query still finds nothing, and the loop draws again.
            // Returning only what the table holds means that an unsaved code is never shown.
            if (player.Db.Scalar<string>("SELECT code FROM invite_codes WHERE player_id = @Id", new { player.Id }) is { } kept)
                return kept;

            var code = RandomNumberGenerator.GetString(Alphabet, CodeLength);
            player.Db.Execute("INSERT OR IGNORE INTO invite_codes VALUES (@Id, @code)", new { player.Id, code });
        }
    }

    private static Reply Enter(Player player, string typed, PlayerStore players, InviteRewards rewards)
    {
        // Stored codes are all upper case, so " abcd2345 " finds ABCD2345.
        var friendId = player.Db.Scalar<string>(
            "SELECT player_id FROM invite_codes WHERE code = @code", new { code = typed.Trim().ToUpperInvariant() });
        if (friendId is null || friendId == player.Id)
            return "invalid";
        // Taken only after the code proved valid, so a typing mistake or the player's own code
        // does not use up the single entry.
        if (!player.Lifetime.TryTake(Entered))
            return "duplicate";

        // The friend is loaded through this player's transaction, so both sides are saved or
        // rolled back together. The code's row references a player, hence the assumption that Find
        // succeeds.
        players.Find(player.Db, friendId)!.Lifetime.Add(Friends);
        player.Grant(rewards.Entering);

        // The number counts the codes this player has entered; the app shows the reward of a first one.
        return "pass1";
    }

    private static Reply Claim(Player player, Body body, InviteRewards rewards)
    {
        var tier = body.Number("rewardLv", max: rewards.Tiers.Count - 1);
        // The order matters: the claim is marked only when enough friends have entered, so asking
        // too early does not spend the tier. Tier 0 needs one friend.
        if (player.Lifetime.Count(Friends) <= tier || !player.Lifetime.TryTake(Claimed(tier)))
            return Reply.Fail;

        player.Grant(rewards.Tiers[tier]);
        return Reply.Pass;
    }
}
