namespace Kolbi.App;

/// <summary>A tier without tokens or hearts gives a costume.</summary>
public sealed record InviteTier(int tokens, int hearts)
{
    /// <summary>Reads the file on another thread, for the invitations' screen.</summary>
    public static void Prefetch() => CatalogueFile.Prefetch<Catalogue>("invites");

    public static List<InviteTier> All() => [.. CatalogueFile.Read<Catalogue>("invites").tiers];

    public (InvRewardType Kind, int Amount) Reward() =>
        tokens > 0 ? (InvRewardType.Token, tokens) : hearts > 0 ? (InvRewardType.Heart, hearts) : (InvRewardType.Costume, 1);

    private sealed record Catalogue(List<InviteTier> tiers);
}
