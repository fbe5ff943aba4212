namespace Kolbi.App;

/// <summary>A gift of the gifts sheet: its claim button, or the mark that it has been claimed.</summary>
public sealed class GiftRow(GiftClaims claims, Func<string> name) : Component
{
    /// <summary>By which the server knows the gift now.</summary>
    public Func<string> GiftName => name;

    public Node ClaimButton = null!;
    public Node ClaimedMark = null!;

    public void Draw()
    {
        var isClaimed = claims.IsClaimed(GiftName());
        ClaimButton.Active = !isClaimed;
        ClaimedMark.Active = isClaimed;
    }

    protected override void OnShow() => Draw();
}
