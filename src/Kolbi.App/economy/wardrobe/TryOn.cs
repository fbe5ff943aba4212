/*
 * Holds one skin name for each costume tab and puts all four on a figure. PreviewWornLook copies
 * them from the player's saved skins and PreviewOf gives access by tab, but a figure changes only
 * when Dress is called.
 */
namespace Kolbi.App;

/// <summary>The skin names that Kolbi is trying on; an empty one means none.</summary>
public abstract class TryOn : Component
{
    public string previewOutfit = "";
    public string previewEye = "";
    public string previewBackhair = "";
    public string previewFronthead = "";

    protected static SkinManager Worn => Hub.playerData.skinManager;

    /// <summary>
    /// Returns a reference, so PreviewOf(1) = "" empties previewEye itself. Indexes without a case,
    /// Background included, reach previewOutfit.
    /// </summary>
    public ref string PreviewOf(int tab)
    {
        switch (tab)
        {
            case WardrobeTab.Eye:
                return ref previewEye;
            case WardrobeTab.FrontHead:
                return ref previewFronthead;
            case WardrobeTab.BackHair:
                return ref previewBackhair;
            default:
                return ref previewOutfit;
        }
    }

    protected void PreviewWornLook() =>
        (previewOutfit, previewEye, previewBackhair, previewFronthead) = (Worn.Outfits, Worn.Eye, Worn.BackHair, Worn.FrontHead);

    protected void Dress(SkeletonView figure)
    {
        Hub.apiManager.UpdateCharacterSkinPreview(figure, previewOutfit);
        Hub.apiManager.UpdateCombinedSkinPreview(figure, previewBackhair, previewEye, previewFronthead);
    }
}
