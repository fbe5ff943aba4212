/*
 * Fills the panel with costume, accessory and background rows and keeps them in step with what is
 * owned and worn. OnShow, DefaltSet and ResetItem start a Build, which covers the panel, loads the
 * shop data, clears the choice, makes the rows and marks what is worn. SetupAndUpdateSkinShopUI
 * makes the rows alone, without loading or touching the choice. StartBuild stops the build before
 * it, and callers can wait through IsBuilding or the task of DefaltSet.
 */
namespace Kolbi.App;

public sealed partial class SkinShopController
{
    private const double SettleSeconds = 0.01;

    /// <summary>The rows of outfits and sets.</summary>
    public List<SkinButtonController> Skins = [];

    public List<SkinButtonController> Accessories = [];
    public List<BGButtonController> Bgs = [];
    public Image BgObj = null!;
    public Template<SkinButtonController> SkinTempItem = null!;
    public Template<BGButtonController> BGsTempItem = null!;
    public CostomeItem[] AllSkinContent = [];
    public BgItem[] AllBgContent = [];
    public Node SkinContent = null!;
    public Node AccContentF = null!;
    public Node AccContentB = null!;
    public Node AccContentE = null!;
    public Node BgContent = null!;
    public Template LodingPrefab = new(Ui.BusyOverlay);
    public Node? LodingPrefabHolder;
    public Node LodingTransfrom = null!;
    public Node rectTransformOfTheParentLayoutGroup = null!;

    private RoutineHandle? build;

    public bool IsBuilding => build is { IsRunning: true };

    public static void DestroyThisContent(Node content) => content.DestroyChildren();

    /// <summary>Reads the owned lists, drops the choice and builds the rows. A build that is still running stops.</summary>
    /// <returns>Completes when this build has ended or has been stopped.</returns>
    public Task DefaltSet()
    {
        var ended = new TaskCompletionSource();
        // A build that is no longer running completes the task here, since a handler added now
        // would come too late.
        if (StartBuild(Build(wearsBasicOutfit: false, SettleSeconds)) is { IsRunning: true } running)
            running.Ended += ended.SetResult;
        else
            ended.SetResult();
        return ended.Task;
    }

    /// <summary>The same, after an outfit or a set was taken off: the basic outfit is then worn.</summary>
    public void DefaltSet(bool isCoustome) => StartBuild(Build(wearsBasicOutfit: true));

    public void ResetItem()
    {
        (previewOutfit, previewEye, previewBackhair, previewFronthead) = (ShopCatalogue.BasicOutfit, "", "", "");
        ClearCostumeChoices();
        totalPrice = 0;
        DefaltSet().Forget();
    }

    /// <summary>Builds the rows from the lists as they stand, and keeps the choice.</summary>
    public void SetupAndUpdateSkinShopUI()
    {
        BuildRows(listsLimited: false);
        totalHeartText.Text = "";
    }

    private RoutineHandle StartBuild(Routine routine)
    {
        // Stopped before the next one starts, because both would write the same row lists and
        // LodingPrefabHolder.
        build?.Stop();
        return build = StartRoutine(routine);
    }

    private Routine Build(bool wearsBasicOutfit, double settleSeconds = 0)
    {
        LodingPrefabHolder = LodingPrefab.Spawn(LodingTransfrom);
        try
        {
            yield return Wait.For(shopManager.LoadAllDataAsync());
            ClearCostumeChoices();
            (currentSelectedBG, totalPrice, totalHeartText.Text) = (EmptyBG, 0, "0");
            // Worn.bgId is a position in the list, not an item's id; one out of range leaves the
            // picture without a sprite.
            BgObj.Sprite = shopManager.AllBG.ElementAtOrDefault(Worn.bgId)?.scripableItem.Im;
            if (wearsBasicOutfit)
                Worn.Outfits = ShopCatalogue.BasicOutfit;
            PreviewWornLook();
            BuildRows(listsLimited: true);
            // Needs the finished rows, and reads the preview fields for the accessories, so it
            // comes after both calls above.
            MarkWornRows();
            Dress(Hub.apiManager.KolbiPreview);
            if (settleSeconds > 0)
                yield return Wait.RealSeconds(settleSeconds);
        }
        finally
        {
            // In a finally block, so the overlay also goes when a step above throws.
            LodingPrefabHolder.Destroy();
        }
    }

    private void BuildRows(bool listsLimited)
    {
        if (Hub.IsIpad)
            Hub.canvasScalar.forceCanvasScalar(1);

        // Indexed by wardrobe tab below, so the first four must keep the order of the WardrobeTab
        // numbers.
        Node[] containers = [SkinContent, AccContentE, AccContentF, AccContentB, BgContent];
        Array.ForEach(containers, DestroyThisContent);
        (Skins, Accessories, Bgs) = ([], [], []);
        // The accessory list is empty by now, so this just forgets the three remembered buttons,
        // whose rows are gone.
        DeselectAll();
        foreach (var item in AllSkinContent)
        {
            var tab = WardrobeTab.Of(item);
            // A limited outfit or set is listed when it is owned and the caller is a build;
            // SetupAndUpdateSkinShopUI leaves out even owned ones. Accessories are not filtered.
            if (tab == WardrobeTab.Outfit && item.isLimtited && !(listsLimited && IsHaveAcc(item.id)))
                continue;

            var rows = tab == WardrobeTab.Outfit ? Skins : Accessories;
            var row = SkinTempItem.Spawn(containers[tab]);
            // The index counts rows, not catalogue items: if the second of three outfits is left
            // out, the others get 0 and 1. SetcurrentSelectedSkin relies on this to index Skins.
            row.SetItem(item, this, rows.Count);
            rows.Add(row);
            if (IsHaveAcc(item.id))
                row.AlreadyBuy();
        }

        foreach (var item in AllBgContent)
        {
            var row = BGsTempItem.Spawn(BgContent);
            row.SetBgItem(item, this, Bgs.Count);
            Bgs.Add(row);
            if (shopManager.AllBGsList.Contains(item.id))
                row.AlreadyBuy();
        }

        rectTransformOfTheParentLayoutGroup.RebuildLayout();
    }
}
