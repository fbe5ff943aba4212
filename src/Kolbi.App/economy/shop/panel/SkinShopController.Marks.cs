namespace Kolbi.App;

public sealed partial class SkinShopController
{
    public int TempSelectedSkinIndex;
    public int TempSelectedAccIndex;
    public int TempSelectedBgIndex;

    private readonly Dictionary<SkinType, SkinButtonController> selectedAccessories = [];

    public void SetcurrentSelectedSkin(int index)
    {
        if (index != TempSelectedSkinIndex)
            Skins.ElementAtOrDefault(TempSelectedSkinIndex)?.deselectedCostume(true);
        Skins[index].selectedCostume();
        TempSelectedSkinIndex = index;
    }

    /// <summary>Moves the mark of the row's slot to it, or takes the mark away if the row had it.</summary>
    public void SetcurrentSelectedAcc(SkinButtonController button)
    {
        selectedAccessories.Remove(button.costome.skinType, out var previous);
        previous?.deselectedCostume();
        if (previous == button)
            return;

        button.selectedCostume();
        selectedAccessories[button.costome.skinType] = button;
    }

    public void SetcurrentSelectedBG(int index)
    {
        Bgs.ElementAtOrDefault(TempSelectedBgIndex)?.deselectedCostume();
        Bgs[index].selectedCostume();
        TempSelectedBgIndex = index;
    }

    public void DeselectAll()
    {
        Accessories.ForEach(row => row.deselectedCostume());
        selectedAccessories.Clear();
    }
}
