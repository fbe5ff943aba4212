namespace Kolbi.App;

// As a row of the costume panel.
public sealed partial class SkinButtonController
{
    public SkinShopController? skinShop;

    /// <summary>The position in the panel's list of costumes or of accessories.</summary>
    public int index;

    public void SetItem(CostomeItem costome, SkinShopController skinShopController, int index)
    {
        (skinShop, this.index) = (skinShopController, index);
        Show(costome, isRare: costome.id is "11" or "17" or "23");
    }

    /// <summary>The mark alone.</summary>
    public void selectedCostume(bool isSet) => selectedImage.Show();

    /// <summary>Also takes the item out of the panel's choice.</summary>
    public void deselectedCostume(bool isCheck)
    {
        deselectedCostume();
        skinShop?.DropChoice(costome);
    }

    public void DefaltsSet() => skinShop?.ClearCostumeChoices();

    public void selectedCostumeButtonOld() => skinShop?.Choose(this);
}
