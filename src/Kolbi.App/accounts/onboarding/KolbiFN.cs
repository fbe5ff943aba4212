namespace Kolbi.App;

/// <summary>Counts a gift's relationship points into the companion's own record. Saving is the caller's.</summary>
public sealed class KolbiFN : Component
{
    private GameManager gm = null!;

    public void GiveItemToKolbi(ItemType item) => gm.playerData.kolbiData.RelationshipPoint += item.ItemDetail.TotalPoint;

    protected override void OnStart()
    {
        gm = GameManager.instance;
        gm.kolbiFN = this;
    }
}
