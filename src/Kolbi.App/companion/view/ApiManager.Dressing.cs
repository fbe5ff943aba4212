namespace Kolbi.App;

// A skin that a rig lacks is passed over, so a look saved with art that is gone falls back to the rig's own parts.
public sealed partial class ApiManager
{
    private const string BasicOutfit = "Basic_Outfits";
    private const string BasicFrontHead = "BasicClip";

    /// <summary>The outfit chosen by the last first step of a dressing, for whichever skeleton comes next.</summary>
    public Skin characterSkin = new("character-base");

    private static SkinManager Worn => Hub.playerData.skinManager;

    /// <summary>Both steps of dressing in the worn look.</summary>
    public void Dress(SkeletonView skeleton)
    {
        UpdateCharacterSkin(skeleton);
        UpdateCombinedSkin(skeleton);
    }

    public void UpdateCharacterSkin(SkeletonView skeleton)
    {
        if (string.IsNullOrEmpty(Worn.Outfits))
            Worn.Outfits = BasicOutfit;
        UpdateCharacterSkinPreview(skeleton, Worn.Outfits);
    }

    public void UpdateCombinedSkin(SkeletonView skeleton)
    {
        var skin = new Skin(Worn.Outfits).AddSkin(characterSkin);
        AddEquipmentSkinsTo(skeleton, skin);
        skeleton.Skeleton.SetSkin(skin);
    }

    public void AddEquipmentSkinsTo(SkeletonView skeleton, Skin skin)
    {
        FillFrontHead();
        AddEquipmentSkinsToPreview(skeleton, skin, Worn.BackHair, Worn.Eye, Worn.FrontHead);
    }

    public void UpdateCharacterSkinPreview(SkeletonView skeleton, string? outfit)
    {
        var rig = skeleton.Skeleton.Rig;
        characterSkin = new Skin("character-base")
            .AddSkin(rig.FindSkin("Outfits/" + outfit) ?? rig.FindSkin("Outfits/" + BasicOutfit));
    }

    public void UpdateCombinedSkinPreview(SkeletonView skeleton, string? BackHair, string? Eye, string? FrontHair)
    {
        var skin = new Skin("character-combined").AddSkin(characterSkin);
        AddEquipmentSkinsToPreview(skeleton, skin, BackHair, Eye, FrontHair);
        skeleton.Skeleton.SetSkin(skin);
    }

    public void AddEquipmentSkinsToPreview(SkeletonView skeleton, Skin skin, string? BackHair, string? Eye, string? FrontHair)
    {
        FillFrontHead();
        foreach (var (kind, name) in new[] { ("BackHair", BackHair), ("Eye", Eye), ("FrontHead", FrontHair) })
        {
            if (!string.IsNullOrEmpty(name))
                skin.AddSkin(skeleton.Skeleton.Rig.FindSkin($"Accessories/{kind}/{name}"));
        }
    }

    private static void FillFrontHead()
    {
        if (string.IsNullOrEmpty(Worn.FrontHead))
            Worn.FrontHead = BasicFrontHead;
    }
}
