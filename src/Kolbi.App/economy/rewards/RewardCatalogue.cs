/*
 * Turns the entries of the "events" and "codes" files into the grant objects that the reward
 * service takes. Parts unrolls a reward into pairs of kind and amount, and both shapes come from
 * that sequence: one object for each pair, or two parallel lists. Events are read once for each
 * instance, codes on each call to Codes.
 */
using System.Globalization;

namespace Kolbi.App;

/// <summary>The catalogue's events and codes as grants.</summary>
public sealed class RewardCatalogue
{
    private readonly List<Entry> events = CatalogueFile.Read<List<Entry>>("events");

    /// <summary>Reads both files on another thread, for the rewards' screens.</summary>
    public static void Prefetch()
    {
        CatalogueFile.Prefetch<List<Entry>>("events");
        CatalogueFile.Prefetch<List<Entry>>("codes");
    }

    public static List<CustomRedeemListItems> Codes() =>
    [
        .. CatalogueFile.Read<List<Entry>>("codes").Select(entry => new CustomRedeemListItems
        {
            redeemcode = entry.code,
            type = entry.reward.Kinds(),
            amount = entry.reward.Amounts(),
        }),
    ];

    /// <summary>One grant for each currency that the event gives.</summary>
    public List<RewardListItems> Grants(string id) =>
    [
        .. Event(id).reward.Parts()
            .Select(part => new RewardListItems { Packet = id, Total = part.Amount, typeReward = part.Kind }),
    ];

    public CustomRewardListItems MultiGrant(string id) =>
        new() { uid = id, eventId = id, type = Event(id).reward.Kinds(), amount = Event(id).reward.Amounts() };

    public IEnumerable<string> IdsStartingWith(string prefix) =>
        events.Select(entry => entry.id).Where(id => id.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Throws if no entry has the id. Of entries that share an id, the first counts.
    /// </summary>
    private Entry Event(string id) => events.First(entry => entry.id == id);

    private sealed record Entry(string id, string code, Reward reward);

    private sealed record Reward(int tokens, int hearts, int[]? accessories)
    {
        /// <summary>
        /// Yields tokens, then hearts, then accessories, and leaves out amounts of zero or less.
        /// With tokens 5, hearts 0 and accessories [12] it yields (token, 5) and (acc, 12).
        /// </summary>
        public IEnumerable<(TypeReward Kind, int Amount)> Parts()
        {
            if (tokens > 0)
                yield return (TypeReward.token, tokens);
            if (hearts > 0)
                yield return (TypeReward.heart, hearts);
            // The amount of an accessory pair is the number listed in the file, one pair for each.
            foreach (var accessory in accessories ?? [])
                yield return (TypeReward.acc, accessory);
        }

        /// <summary>
        /// Position n here belongs to position n of Amounts, as both walk Parts in the same order.
        /// </summary>
        public List<string> Kinds() => [.. Parts().Select(part => part.Kind.ToString())];

        public List<string> Amounts() => [.. Parts().Select(part => part.Amount.ToString(CultureInfo.InvariantCulture))];
    }
}
