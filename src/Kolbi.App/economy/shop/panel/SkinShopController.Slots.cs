/*
 * Holds the item chosen in each slot and whether it is owned, which is what pricing and ordering
 * read. Each Set operation for a costume goes through Toggle, which writes the choice and its flag
 * and then sums the price. Taking off an outfit or a set also starts a build, and that clears the
 * other choices too. ChoiceOf and IsChoiceOwned map a SkinType to its fields and treat an unlisted
 * one as an outfit, so a new type needs an arm in both.
 */
namespace Kolbi.App;

// One choice a slot. Each Set operation gives true when the item became the choice, and false when it was and came off.
public sealed partial class SkinShopController
{
    /// <summary>Stands for no choice: it costs nothing, and no item has its name.</summary>
    public static readonly CostomeItem Empty = new();

    public static readonly BgItem EmptyBG = new();

    public CostomeItem currentSelectedFrontHead = Empty;
    public CostomeItem currentSelectedBackHair = Empty;
    public CostomeItem currentSelectedEye = Empty;
    public CostomeItem currentSelectedOutfit = Empty;
    public CostomeItem currentSelectedSkinSet = Empty;
    public BgItem currentSelectedBG = EmptyBG;
    /// <summary>
    /// The flags count only while their slot holds an item: DropChoice and ClearCostumeChoices
    /// leave them unchanged.
    /// </summary>
    public bool alreadyHaveOutfit;
    public bool alreadyHaveBackHair;
    public bool alreadyHaveEye;
    public bool alreadyHaveFrontHead;
    public bool alreadyHaveBG;
    public bool alreadyHaveSkinSet;

    public bool SetCurrentOutfit(CostomeItem? item, bool AlreadyHave)
    {
        var isChosen = Toggle(ref currentSelectedOutfit, item, out alreadyHaveOutfit, AlreadyHave);
        if (!isChosen)
            DefaltSet(false);
        return isChosen;
    }

    public bool SetCurrentBackHair(CostomeItem? item, bool AlreadyHave) =>
        Toggle(ref currentSelectedBackHair, item, out alreadyHaveBackHair, AlreadyHave);

    public bool SetCurrentEye(CostomeItem? item, bool AlreadyHave) =>
        Toggle(ref currentSelectedEye, item, out alreadyHaveEye, AlreadyHave);

    public bool SetCurrentFrontHead(CostomeItem? item, bool AlreadyHave) =>
        Toggle(ref currentSelectedFrontHead, item, out alreadyHaveFrontHead, AlreadyHave);

    public bool SetCurrentSkinSet(CostomeItem? item, bool AlreadyHave)
    {
        // A first set takes the accessory marks off, as it replaces those pieces. Null must not:
        // ChoosePiece passes it just after the tapped accessory got its mark.
        if (currentSelectedSkinSet == Empty && (item ?? Empty) != Empty)
            DeselectAll();

        var isChosen = Toggle(ref currentSelectedSkinSet, item, out alreadyHaveSkinSet, AlreadyHave, skinSet: true);
        if (!isChosen)
            DefaltSet(false);
        return isChosen;
    }

    public bool SetCurrentBG(BgItem item, bool AlreadyHave)
    {
        var isChosen = item != currentSelectedBG;
        (currentSelectedBG, alreadyHaveBG) = (isChosen ? item : EmptyBG, AlreadyHave);
        // A background can go with a set or with pieces, so both are counted.
        checkForAllPrice(skinSet: false, IsBg: true);
        return isChosen;
    }

    /// <summary>Empties the slot of <paramref name="item"/>, if that is its choice.</summary>
    public void DropChoice(CostomeItem item)
    {
        // A ref local, so the write below reaches the field. The total is not summed here; in
        // Choose, the Toggle that follows does it.
        ref var choice = ref ChoiceOf(item.skinType);
        if (choice == item)
            choice = Empty;
    }

    /// <summary>
    /// Leaves the background, the owned flags and the total as they are.
    /// </summary>
    public void ClearCostumeChoices()
    {
        foreach (var slot in Enum.GetValues<SkinType>())
            ChoiceOf(slot) = Empty;
    }

    private bool Toggle(ref CostomeItem choice, CostomeItem? item, out bool ownedFlag, bool owned, bool skinSet = false)
    {
        item ??= Empty;
        // With "Cap" chosen, "Cap" again gives Empty and false, "Bow" gives Bow and true, and null
        // gives Empty but true, so clearing a slot starts no build.
        var isChosen = choice == Empty || choice.ItemName != item.ItemName;
        (choice, ownedFlag) = (isChosen ? item : Empty, owned);
        // Reads the fields that choice and ownedFlag refer to, so both must be written first.
        checkForAllPrice(skinSet, IsBg: false);
        return isChosen;
    }

    private ref CostomeItem ChoiceOf(SkinType slot)
    {
        switch (slot)
        {
            case SkinType.BackHair:
                return ref currentSelectedBackHair;
            case SkinType.Eye:
                return ref currentSelectedEye;
            case SkinType.FrontHead:
                return ref currentSelectedFrontHead;
            case SkinType.SkinSet:
                return ref currentSelectedSkinSet;
            default:
                return ref currentSelectedOutfit;
        }
    }

    private bool IsChoiceOwned(SkinType slot) => slot switch
    {
        SkinType.BackHair => alreadyHaveBackHair,
        SkinType.Eye => alreadyHaveEye,
        SkinType.FrontHead => alreadyHaveFrontHead,
        SkinType.SkinSet => alreadyHaveSkinSet,
        _ => alreadyHaveOutfit,
    };
}
