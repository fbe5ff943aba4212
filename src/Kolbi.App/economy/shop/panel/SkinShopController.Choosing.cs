/*
 * Handles the tap of a costume row, from the mark to the look on the preview figure. Choose moves
 * the mark, then ChooseSet or ChoosePiece updates the choice and the preview fields, and Dress and
 * UpdateSkin show the result. An owned item also goes straight into Worn, while an unowned one
 * stays in the preview and is priced.
 */
namespace Kolbi.App;

public sealed partial class SkinShopController
{
    /// <summary>After an owned item is chosen the first is pressed, and then the one of the item's wardrobe tab.</summary>
    public Button[] ForJump = [];

    /// <summary>The tap of a costume row.</summary>
    public void Choose(SkinButtonController row)
    {
        var item = row.costome;
        // Moving the mark to another outfit row also drops the old row's choice, so this runs
        // before the new choice is made and priced.
        Mark(row);
        if (item.skinType == SkinType.SkinSet)
            ChooseSet(row);
        else
            ChoosePiece(item, row.AlreadyHave);

        Dress(Hub.apiManager.KolbiPreview);
        Hub.mainMenuControll.UpdateSkin();
        if (!IsHaveAcc(item.id))
            return;

        // Distinct keeps an outfit from pressing the same button twice, and an index past the end
        // of ForJump is skipped.
        foreach (var tab in new[] { WardrobeTab.Outfit, row.Tab }.Distinct())
            ForJump.ElementAtOrDefault(tab)?.Invoke();
    }

    private static void Wear(SkinType slot, string skin) => _ = slot switch
    {
        SkinType.BackHair => Worn.BackHair = skin,
        SkinType.Eye => Worn.Eye = skin,
        SkinType.FrontHead => Worn.FrontHead = skin,
        _ => Worn.Outfits = skin,
    };

    private static void WearSet(CostomeItem set) => (Worn.BackHair, Worn.Eye, Worn.FrontHead, Worn.Outfits) = SkinsOf(set);

    /// <summary>
    /// Back hair and eyes are empty, so a set clears those two slots; a missing add-on gives an
    /// empty name as well.
    /// </summary>
    private static (string BackHair, string Eye, string FrontHead, string Outfit) SkinsOf(CostomeItem set) =>
        ("", "", set.frontHeadAddOn?.ItemNameForSkin ?? "", set.OutfitAddOn?.ItemNameForSkin ?? "");

    private void ChoosePiece(CostomeItem item, bool owned)
    {
        // Null empties the set slot and still counts as chosen, so no build starts.
        SetCurrentSkinSet(null, false);
        if (item.skinType == SkinType.Outfits && previewFronthead == ShopCatalogue.SummerHat)
            previewFronthead = "";
        if (item.skinType == SkinType.Outfits && Worn.FrontHead == ShopCatalogue.SummerHat)
            Worn.FrontHead = "";

        var isChosen = item.skinType switch
        {
            SkinType.BackHair => SetCurrentBackHair(item, owned),
            SkinType.Eye => SetCurrentEye(item, owned),
            SkinType.FrontHead => SetCurrentFrontHead(item, owned),
            _ => SetCurrentOutfit(item, owned),
        };
        // A second tap gives an empty name, which takes an owned piece off in Worn too.
        var skin = PreviewOf(WardrobeTab.Of(item)) = isChosen ? item.ItemNameForSkin : "";
        if (owned)
            Wear(item.skinType, skin);
    }

    // A set replaces every choice, an earlier one of itself included, so a second tap never takes it off.
    private void ChooseSet(SkinButtonController row)
    {
        row.DefaltsSet();
        SetCurrentSkinSet(row.costome, row.AlreadyHave);
        (previewBackhair, previewEye, previewFronthead, previewOutfit) = SkinsOf(row.costome);
        if (row.AlreadyHave)
            WearSet(row.costome);
    }
}
