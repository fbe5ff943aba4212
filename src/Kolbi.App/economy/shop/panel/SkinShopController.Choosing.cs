namespace Kolbi.App;

public sealed partial class SkinShopController
{
    public readonly Dictionary<SkinType, Choice> Choices =
        Enum.GetValues<SkinType>().ToDictionary(slot => slot, _ => new Choice());
    public BgItem? currentSelectedBG;
    public bool alreadyHaveBG;

    /// <summary>After an owned item is chosen the first is pressed, and then the one of the item's wardrobe tab.</summary>
    public Button[] ForJump = [];

    public void ClearCostumeChoices()
    {
        foreach (var choice in Choices.Values)
            choice.Item = null;
    }

    /// <summary>The tap of a costume row.</summary>
    public void Choose(SkinButtonController row)
    {
        var item = row.costome;
        if (row.Tab == WardrobeTab.Outfit)
            SetcurrentSelectedSkin(row.index);
        else
            SetcurrentSelectedAcc(row);

        if (item.skinType == SkinType.SkinSet)
            ChooseSet(item, row.AlreadyHave);
        else
            ChoosePiece(item, row.AlreadyHave);

        Dress(Hub.apiManager.KolbiPreview);
        Hub.mainMenuControll.UpdateSkin();
        if (!IsHaveAcc(item.id))
            return;

        foreach (var tab in new[] { WardrobeTab.Outfit, row.Tab }.Distinct())
            ForJump.ElementAtOrDefault(tab)?.Invoke();
    }

    /// <returns>True when the item became its slot's choice, false when it was the choice and came off.</returns>
    public bool SetCurrent(CostomeItem item, bool AlreadyHave)
    {
        var choice = Choices[item.skinType];
        var isNew = choice.Item?.ItemName != item.ItemName;
        (choice.Item, choice.IsOwned) = (isNew ? item : null, AlreadyHave);
        if (!isNew && WardrobeTab.Of(item) == WardrobeTab.Outfit)
            DefaltSet(false);
        checkForAllPrice(item.skinType == SkinType.SkinSet, IsBg: false);
        return isNew;
    }

    public bool SetCurrentBG(BgItem item, bool AlreadyHave)
    {
        (currentSelectedBG, alreadyHaveBG) = (item == currentSelectedBG ? null : item, AlreadyHave);
        checkForAllPrice(skinSet: false, IsBg: true);
        return currentSelectedBG is not null;
    }

    private static void Wear(SkinType slot, string skin) => _ = slot switch
    {
        SkinType.BackHair => Worn.BackHair = skin,
        SkinType.Eye => Worn.Eye = skin,
        SkinType.FrontHead => Worn.FrontHead = skin,
        _ => Worn.Outfits = skin,
    };

    /// <param name="set">Null takes everything off.</param>
    private static void WearSet(CostomeItem? set) => (Worn.BackHair, Worn.Eye, Worn.FrontHead, Worn.Outfits) = SkinsOf(set);

    private static (string BackHair, string Eye, string FrontHead, string Outfit) SkinsOf(CostomeItem? set) =>
        ("", "", set?.frontHeadAddOn?.ItemNameForSkin ?? "", set?.OutfitAddOn?.ItemNameForSkin ?? "");

    private void ChoosePiece(CostomeItem item, bool owned)
    {
        Choices[SkinType.SkinSet].Item = null;
        if (item.skinType == SkinType.Outfits && previewFronthead == ShopCatalogue.SummerHat)
            previewFronthead = "";
        if (item.skinType == SkinType.Outfits && Worn.FrontHead == ShopCatalogue.SummerHat)
            Worn.FrontHead = "";

        var skin = PreviewOf(WardrobeTab.Of(item)) = SetCurrent(item, owned) ? item.ItemNameForSkin : "";
        if (owned)
            Wear(item.skinType, skin);
    }

    // A set replaces every choice, an earlier one of itself included.
    private void ChooseSet(CostomeItem set, bool owned)
    {
        ClearCostumeChoices();
        DeselectAll();
        SetCurrent(set, owned);
        (previewBackhair, previewEye, previewFronthead, previewOutfit) = SkinsOf(set);
        if (owned)
            WearSet(set);
    }

    public sealed class Choice
    {
        /// <summary>Null for none.</summary>
        public CostomeItem? Item;

        public bool IsOwned;
    }
}
