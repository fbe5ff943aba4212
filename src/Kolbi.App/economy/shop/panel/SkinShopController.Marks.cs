/*
 * Moves the selection mark between the rows of the panel and remembers where it is. Each accessory
 * slot remembers its button, and a second tap clears it; outfits with sets, and backgrounds,
 * remember a row index, and there the mark stays. Mark routes a tapped row to the right one of
 * these, while MarkWornRows sets the marks afresh near the end of a build. Leaving an outfit row
 * also drops its choice.
 */
namespace Kolbi.App;

public sealed partial class SkinShopController
{
    public int TempSelectedSkinIndex;
    public int TempSelectedAccIndex;
    public int TempSelectedBgIndex;
    public SkinButtonController? TempSelectedAccFrontHairButton;
    public SkinButtonController? TempSelectedAccEyeButton;
    public SkinButtonController? TempSelectedAccBackHeadButton;

    public void SetcurrentSelectedSkin(int index)
    {
        // A second tap on the same row keeps its choice, so that Toggle can see it and take the
        // item off. The old index may lie past the end of a rebuilt list and is then ignored, but
        // the new one must exist.
        if (index != TempSelectedSkinIndex)
            Skins.ElementAtOrDefault(TempSelectedSkinIndex)?.deselectedCostume(true);
        Skins[index].selectedCostume();
        TempSelectedSkinIndex = index;
    }

    public void SetcurrentSelectedAccFrontHair(SkinButtonController button) =>
        MoveMark(ref TempSelectedAccFrontHairButton, button);

    public void SetcurrentSelectedAccEye(SkinButtonController button) => MoveMark(ref TempSelectedAccEyeButton, button);

    public void SetcurrentSelectedAccBackHead(SkinButtonController button) =>
        MoveMark(ref TempSelectedAccBackHeadButton, button);

    public void SetcurrentSelectedBG(int index)
    {
        // Unmarks first, so choosing the marked row again leaves it marked.
        Bgs.ElementAtOrDefault(TempSelectedBgIndex)?.deselectedCostume();
        Bgs[index].selectedCostume();
        TempSelectedBgIndex = index;
    }

    /// <summary>
    /// Clears the accessory marks alone; the outfit rows and TempSelectedSkinIndex keep theirs.
    /// </summary>
    public void DeselectAll()
    {
        Accessories.ForEach(row => row.deselectedCostume());
        TempSelectedAccFrontHairButton = TempSelectedAccEyeButton = TempSelectedAccBackHeadButton = null;
    }

    /// <summary>A row that had the mark already loses it.</summary>
    private static void MoveMark(ref SkinButtonController? marked, SkinButtonController button)
    {
        // Tapping A, then B, then B again marks A, then B instead, then nothing.
        marked?.deselectedCostume();
        marked = marked == button ? null : button;
        marked?.selectedCostume();
    }

    private void Mark(SkinButtonController row)
    {
        switch (row.Tab)
        {
            case WardrobeTab.BackHair:
                SetcurrentSelectedAccBackHead(row);
                break;
            case WardrobeTab.Eye:
                SetcurrentSelectedAccEye(row);
                break;
            case WardrobeTab.FrontHead:
                SetcurrentSelectedAccFrontHair(row);
                break;
            default:
                SetcurrentSelectedSkin(row.index);
                break;
        }
    }

    // Marks only: what is worn already is no choice, so it is neither counted nor bought.
    private void MarkWornRows()
    {
        TempSelectedAccBackHeadButton = MarkAccessory(previewBackhair);
        TempSelectedAccEyeButton = MarkAccessory(previewEye);
        TempSelectedAccFrontHairButton = MarkAccessory(previewFronthead);
        // An outfit and a set that contains it can both match: with rows 2 and 5, both are marked
        // and the last one, 5, is remembered.
        foreach (var row in Skins.Where(row => row.AlreadyHave && IsWorn(row.costome)))
        {
            row.selectedCostume(true);
            TempSelectedSkinIndex = row.index;
        }

        SkinButtonController? MarkAccessory(string skin)
        {
            var row = Accessories.Find(row => row.AlreadyHave && row.costome.ItemNameForSkin == skin);
            row?.selectedCostume(true);
            return row;
        }

        static bool IsWorn(CostomeItem item) =>
            item.ItemNameForSkin == Worn.Outfits
            || item.OutfitAddOn?.ItemNameForSkin == Worn.Outfits
            || item.frontHeadAddOn?.ItemNameForSkin == Worn.FrontHead;
    }
}
