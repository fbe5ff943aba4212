namespace Kolbi.App;

/// <summary>Gives the centred page of the carousel its background, its music and the nodes that only it shows.</summary>
public sealed class GameModeSystem : Component
{
    public Image bgImage = null!;
    public List<Sprite> bgSprites = [];
    public List<AudioClip?> bgmClips = [];
    public ScrollSnapList scrollSnap = null!;
    public List<PageObjects> pages = [];

    /// <summary>The page whose music plays; -1 for none.</summary>
    public int lastPlayedIndex = -1;

    private bool wasCovered;

    /// <summary>Whether a game lies over the carousel. Games bring their own music, so the page's returns after them.</summary>
    public Func<bool> IsCovered { get; init; } = () => false;

    public void HandlePanelCentered(int centredIndex, int previousIndex)
    {
        SetBG(centredIndex);
        if (!IsCovered())
            PlayBGM(centredIndex);
        TogglePageObjects(centredIndex);
    }

    public void SetBG(int index) => bgImage.Sprite = bgSprites.ElementAtOrDefault(index) ?? bgImage.Sprite;

    public void PlayBGM(int index)
    {
        if (index == lastPlayedIndex || bgmClips.ElementAtOrDefault(index) is not { } clip)
            return;

        Hub.soundManager.playBGM(clip);
        lastPlayedIndex = index;
    }

    public void TogglePageObjects(int index)
    {
        foreach (var (number, page) in pages.Index())
        {
            foreach (var node in page.objects)
                node?.Active = number == index;
        }
    }

    protected override void OnShow()
    {
        scrollSnap.PanelCentered += HandlePanelCentered;
        lastPlayedIndex = -1;
        this.After(Wait.Until(() => scrollSnap.IsSetUp), () => HandlePanelCentered(scrollSnap.CenteredPanel, -1));
    }

    protected override void OnLateUpdate()
    {
        var isCovered = IsCovered();
        if (wasCovered && !isCovered)
        {
            lastPlayedIndex = -1;
            PlayBGM(scrollSnap.CenteredPanel);
        }
        wasCovered = isCovered;
    }

    protected override void OnHide()
    {
        scrollSnap.PanelCentered -= HandlePanelCentered;
        GameManager.instance?.soundManager.playBGM();
    }

    public sealed record PageObjects(params Node?[] objects);
}
