namespace Kolbi.App;

/// <summary>A tab of the wardrobe. Its index is the same in every array of the wardrobe and the shop.</summary>
public sealed record WardrobeTab(int Index, string Name, string Icon)
{
    public const int Outfit = 0;
    public const int Eye = 1;
    public const int FrontHead = 2;
    public const int BackHair = 3;
    public const int Background = 4;
    public const int Count = 5;

    public static IReadOnlyList<WardrobeTab> All { get; } =
    [
        new(Outfit, "Outfits", "dress"),
        new(Eye, "Glasses", "glasses"),
        new(FrontHead, "Hats", "hat"),
        new(BackHair, "Hair", "hair"),
        new(Background, "Backgrounds", "image"),
    ];

    public string Key => "Shop_" + Name;

    public static int Of(CostomeItem item) => item.skinType switch
    {
        SkinType.Eye => Eye,
        SkinType.FrontHead => FrontHead,
        SkinType.BackHair => BackHair,
        _ => Outfit,
    };
}
