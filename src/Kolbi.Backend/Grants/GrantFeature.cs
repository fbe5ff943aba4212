/*
 * Grants rewards that the app asks for by event name or promotional code, and a daily reward for
 * adverts. Events and codes follow one path: check the form of the body, find the entry in the
 * catalogue, take its counter, grant, then answer with the balances. Refusing one is an ordinary
 * reply of the same shape with a reason in msg, whereas a malformed body throws. Adverts take
 * their limit and reward from the rules and answer only pass or fail.
 */
namespace Kolbi.Backend.Grants;

/// <summary>
/// Named rewards and promotional codes. The requests carry a "type" and an "amount", which must be well formed
/// and are then ignored: the name alone chooses the reward, from the catalogue.
/// </summary>
internal sealed class GrantFeature : IFeature
{
    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        var catalogue = services.GetRequiredService<Catalogue>();
        requests.Map("plusTokenHeartAcc", (player, body) => GrantEvent(player, catalogue, WithOneAmount(body).Text("event")));
        requests.Map("plusTokenHeartAccArray", (player, body) => GrantEvent(player, catalogue, WithAmounts(body).Text("event")));
        requests.Map("redeemCode", (player, body) => Redeem(player, catalogue, WithAmounts(body).Text("redeemCode")));
        requests.Map("watchAd", RewardAdvert);
    }

    /// <summary>
    /// The two values are read only for their checks, which reject a malformed body.
    /// </summary>
    private static Body WithOneAmount(Body body)
    {
        body.Text("type");
        body.Number("amount");
        return body;
    }

    /// <summary>
    /// Three types with two amounts are refused; two of each pass.
    /// </summary>
    private static Body WithAmounts(Body body) =>
        body.Texts("type").Count == body.Texts("amount").Count ? body : throw new Refusal("Kinds and amounts do not pair up.");

    /// <summary>
    /// The first matching entry wins. Repeating events match by prefix, so an entry "day" placed
    /// before "dayBonus" would also catch the latter's name. TryTake in the guard uses up the grant
    /// as it tests, so it must run once, and just before the reward is given.
    /// </summary>
    private static Reply GrantEvent(Player player, Catalogue catalogue, string name) =>
        catalogue.Read<List<GrantEvent>>("events").Find(entry => entry.IsNamed(name)) switch
        {
            null => Refuse(player, "unknown event"),
            var entry when entry.TryTake(player) => Grant(player, entry.Reward),
            _ => Refuse(player, "not available"),
        };

    /// <summary>
    /// The guard marks the code as used in the player's lifetime counters, so a second attempt
    /// falls through to the last arm.
    /// </summary>
    private static Reply Redeem(Player player, Catalogue catalogue, string code) =>
        catalogue.Read<List<PromoCode>>("codes").Find(entry => entry.Code == code) switch
        {
            null => Refuse(player, "unknown code"),
            var entry when player.Lifetime.TryTake($"code.{code}") => Grant(player, entry.Reward),
            _ => Refuse(player, "already redeemed"),
        };

    private static Reply RewardAdvert(Player player)
    {
        // The counter belongs to today, so the allowance returns with the next day.
        if (!player.Today.TryTake("advert", player.Rules.Advert.PerDay))
            return Reply.Fail;

        player.Grant(player.Rules.Advert.Reward);
        return Reply.Pass;
    }

    private static Reply Grant(Player player, Reward reward)
    {
        player.Grant(reward);
        return Outcome(player, reward.Accessories, "ok");
    }

    private static Reply Refuse(Player player, string reason) => Outcome(player, [], reason);

    /// <summary>
    /// The balances are read after any grant, so they include it. The parameter names acc and msg
    /// are also the JSON member names.
    /// </summary>
    private static Reply Outcome(Player player, IReadOnlyList<int> acc, string msg) =>
        Reply.Json(new { token = player.Tokens, heart = player.Hearts, acc, msg });
}
