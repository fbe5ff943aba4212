/*
 * Checks the shipped catalogue files against each other without starting a backend. The tests read
 * costumes, backgrounds, gifts, events, codes, invite tiers and store products through one shared
 * Catalogue and compare their ids. A failure therefore points to the content, or to the classes
 * that read it.
 */
using Kolbi.Backend.Catalogues;
using Kolbi.Backend.Gifts;
using Kolbi.Backend.Grants;
using Kolbi.Backend.Invites;
using Kolbi.Backend.Players;
using Kolbi.Backend.Shop;
using Kolbi.Backend.Store;

namespace Kolbi.Backend.Tests.Shop;

/// <summary>The catalogue is edited by hand; these catch the slips that would otherwise show only to a player.</summary>
public class CatalogueTests
{
    private static readonly Catalogue Files = new(BackendOptions.ShippedContentDir);

    private static List<Costume> Costumes => Files.Read<List<Costume>>("costumes");

    private static List<Background> Backgrounds => Files.Read<List<Background>>("backgrounds");

    private static List<GrantEvent> Events => Files.Read<List<GrantEvent>>("events");

    [Fact]
    public void IdsArePositions()
    {
        // The third entry must have id 2, so inserting, removing or reordering an entry in the
        // middle breaks the rule for those after it.
        Assert.All(Costumes, (costume, position) => Assert.Equal(position, costume.Id));
        Assert.All(Backgrounds, (background, position) => Assert.Equal(position, background.Id));
        Assert.All(Files.Read<List<Gift>>("gifts"), (gift, position) => Assert.Equal(position, gift.ItemId));
    }

    [Fact]
    public void RewardsNameRealThingsAndEveryLimitedCostumeCanBeHad()
    {
        List<Reward> rewards =
        [
            Files.Rules.NewPlayer,
            .. Events.Select(entry => entry.Reward),
            .. Files.Read<List<PromoCode>>("codes").Select(code => code.Reward),
            .. Files.Read<InviteRewards>("invites").Tiers,
            .. StoreCatalogue.Of(Files).Products.Select(product => product.Reward),
        ];
        // Ids a player can come to own: accessories given by some reward, and the pieces of
        // costumes that are not limited.
        var obtainable = rewards.SelectMany(reward => reward.Accessories)
            .Concat(Costumes.Where(costume => !costume.IsLimtited).SelectMany(costume => costume.Pieces));

        // Equality catches both slips: a reward naming an unknown costume adds an id, and a
        // limited costume that no reward gives leaves one out.
        Assert.Equal(Costumes.Select(costume => costume.Id), obtainable.Distinct().Order());
        // Checked one way only, so a background that no reward gives is fine.
        Assert.Empty(rewards.SelectMany(reward => reward.Backgrounds).Except(Backgrounds.Select(background => background.Id)));
    }

    [Fact]
    public void NoEventHidesAnotherOrWaitsForAMilestoneThatNobodyCounts()
    {
        // Null stands for an event that waits for no milestone.
        string?[] milestones = [null, Milestones.AdventureTurns, Milestones.AdventuresFinished, Milestones.DatesFinished];

        // The one match must be the event itself; a second event answering to the same id would
        // make Single fail.
        Assert.All(Events, entry => Assert.Single(Events, other => other.IsNamed(entry.Id)));
        Assert.All(Events, entry => Assert.Contains(entry.Milestone, milestones));
    }
}
