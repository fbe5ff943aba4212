namespace Kolbi.App;

/// <summary>What a tier gives. The server reads the same file, so both name the same rewards.</summary>
public sealed record InviteTier(int tokens, int hearts)
{
    private const string CataloguePath = "catalogue/invites.json";

    public static List<InviteTier> All() =>
        RecordJson.Read<Catalogue>(Runtime.Current.Content.ReadText(CataloguePath))?.tiers
        ?? throw new FormatException($"'{CataloguePath}' has no tiers.");

    public (InvRewardType Kind, int Amount) Reward() =>
        tokens > 0 ? (InvRewardType.Token, tokens) : hearts > 0 ? (InvRewardType.Heart, hearts) : (InvRewardType.Costume, 1);

    private sealed record Catalogue(List<InviteTier> tiers);
}
