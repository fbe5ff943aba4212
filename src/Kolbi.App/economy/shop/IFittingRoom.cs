namespace Kolbi.App;

/// <summary>Where a front tile sends its item to be tried on. Each operation shows the room first.</summary>
public interface IFittingRoom
{
    /// <param name="items">Null opens the room as it is.</param>
    void SetStartSelectedSkin(CostomeItem? items);

    void SetStartSelectedAcc(CostomeItem? items);

    void SetStartSelectedBG(BgItem? items);
}
