/*
 * Lets the player try items on in the wardrobe and switches between it and the front. A tap on the
 * front arrives at a SetStartSelected method, which goes through OpenWardrobe to wait for a
 * running rebuild, select the row and show the wardrobe. A tap in a rack goes straight to
 * TryOnOrTakeOff, which changes the preview names, moves the selection mark with Reselect and
 * redraws the figures with DressPreview.
 */
namespace Kolbi.App;

public sealed partial class ShopOtp : IFittingRoom
{
    /// <summary>A background's id as decimal text.</summary>
    public string previewBG = "";

    /// <summary>The wardrobe's picture of the background.</summary>
    public Image BgObj = null!;

    public bool isDay() => Hub.mainMenuControll.isDay();

    public void SetStartSelectedSkin(CostomeItem? items) => OpenWardrobe(() =>
    {
        var rows = Racks.SelectMany(rack => rack.FindAll<SkinButtonController>());
        // The return leaves only this callback, so the wardrobe still opens when the item has no
        // row.
        if (rows.FirstOrDefault(row => row.costome.id == items?.id) is not { } button)
            return;

        // TryOnOrTakeOff is a toggle, so calling it for an accessory that is already on would take
        // it off.
        if (!button.IsSelected)
            TryOnOrTakeOff(button);
        button.JumpToPanel();
    });

    public void SetStartSelectedAcc(CostomeItem? items) => SetStartSelectedSkin(items);

    public void SetStartSelectedBG(BgItem? items) => OpenWardrobe(() =>
    {
        var rows = tBackgroundWar.FindAll<BGButtonController>();
        rows.FirstOrDefault(row => row.bgItem.id == items?.id)?.selectedBgButton();
        ForJump[WardrobeTab.Background].Invoke();
    });

    /// <summary>What is being tried on stays, so that a look can be put together over several visits to the front.</summary>
    public void CloseWardrobe()
    {
        wardrobeSystem.Node.Hide();
        previewShop.Show();
    }

    /// <summary>Only an accessory comes off again.</summary>
    public void TryOnOrTakeOff(SkinButtonController button)
    {
        var (item, rack) = (button.costome, button.Node.Parent!);
        // An item with both add-ons fills two previews at once, the outfit's and the hat's, and so
        // marks a row in two racks.
        if (item is { OutfitAddOn: { } outfit, frontHeadAddOn: { } hat })
        {
            (previewOutfit, previewFronthead) = (outfit.ItemNameForSkin, hat.ItemNameForSkin);
            // Reselect sets this flag again if the hat has a row. Without one it only clears the
            // marks, and the flag has to be down already.
            menuWardrobeControll.SelectType[WardrobeTab.FrontHead] = false;
            Reselect(tHatWar, tHatWar.FindAll<SkinButtonController>().FirstOrDefault(row => row.costome == hat));
            Reselect(rack, button);
        }
        else if (button.Tab != WardrobeTab.Outfit && PreviewOf(button.Tab) == item.ItemNameForSkin)
        {
            PreviewOf(button.Tab) = "";
            button.deselectedCostume();
            menuWardrobeControll.SelectType[button.Tab] = false;
        }
        else
        {
            PreviewOf(button.Tab) = item.ItemNameForSkin;
            Reselect(rack, button);
        }

        // Comes after the names, marks and flags are settled, since it draws from them.
        DressPreview();
        if (button.IsSelected)
            wardrobeSystem.React(button.Tab == WardrobeTab.Outfit ? "FaceHappy2" : "FaceHappy");
    }

    public void Reselect(Node container, SkinButtonController? chosen)
    {
        foreach (var button in container.FindAll<SkinButtonController>())
            button.deselectedCostume();
        chosen?.selectedCostume();
    }

    public void Reselect(Node container, BGButtonController chosen)
    {
        foreach (var button in container.FindAll<BGButtonController>())
            button.deselectedCostume();
        chosen.selectedCostume();
        // Costume rows store their position in selectedCostumeOpt; for backgrounds it is done
        // here. The third child, for example, has index 2.
        wardrobeSystem.CurrentItemPreview[WardrobeTab.Background] =
            ShopCatalogue.Digits(SkinButtonController.GetIndexInParent(chosen.Node));
        menuWardrobeControll.Redraw();
    }

    public void setAnimRoomBG(bool isDay) =>
        MainMenuControll.ShowRoom(wardrobeSystem.BGRoom, wardrobeSystem.LightRoom, previewOutfit, isDay);

    private void DressPreview()
    {
        Dress(wardrobeSystem.Kolbi);
        Dress(wardrobeSystem.KolbiHome);
        setAnimRoomBG(isDay());
        menuWardrobeControll.Redraw();
    }

    private void OpenWardrobe(Action choose)
    {
        if (IsRebuilding)
        {
            // Calls itself again instead of choosing directly, so that a rebuild started in the
            // meantime is waited for too.
            this.After(Wait.While(() => IsRebuilding), () => OpenWardrobe(choose));
            return;
        }

        choose();
        wardrobeSystem.Node.Show();
        previewShop.Hide();
    }
}
