namespace Kolbi.App;

/// <summary>The carousel of disks. Turning it only browses; a tap on a disk chooses its song.</summary>
public sealed class ScrollSnapPomodoro : Component
{
    public ScrollSnapList scrollSnapList = null!;
    public Template<DiskMusicManager> DiskMusic = null!;
    public Node Content = null!;
    public List<Node> _itemsList = [];
    public Label nameMusic = null!;
    public int currentItem;

    // These pace LerpToItem.
    public float snapDuration = 0.5f;
    public float snapSpeed = 6;

    private static NewMusicMainControll SongList => GameManager.instance.newMusicMainControll;

    public static Vector2 LerpPosition(Vector2 start, Vector2 end, float t) => Vector2.Lerp(start, end, Math.Clamp(t, 0, 1));

    public void ReCreate()
    {
        Clear();
        foreach (var song in NewMusicMainControll.Songs)
        {
            var disk = DiskMusic.Spawn(Content);
            disk.SetItem(song);
            _itemsList.Add(disk.Node);
        }
        scrollSnapList.isSet = true;
    }

    public void UpdateDiskName() => ShowName(currentItem = scrollSnapList.CenteredPanel);

    public float TargetPositionForItem(int itemIndex) =>
        -((scrollSnapList.PanelLength ?? 0) + scrollSnapList.Spacing) * itemIndex;

    /// <summary>One frame's step towards a disk.</summary>
    public void LerpToItem(int itemIndex)
    {
        var position = Content.AnchoredPosition;
        var target = position with { X = TargetPositionForItem(itemIndex) };
        Content.AnchoredPosition = LerpPosition(position, target, snapSpeed * Time.Delta / snapDuration);
        ShowName(currentItem);
    }

    protected override void OnCreate() => scrollSnapList.PanelCentered += (_, _) => UpdateDiskName();

    protected override void OnShow()
    {
        ReCreate();
        ShowName(currentItem = scrollSnapList.StartingPanel = SongList.CurrentSong);
        SongList.SongChanged += FollowSong;
    }

    protected override void OnHide()
    {
        if (GameManager.Exists)
            SongList.SongChanged -= FollowSong;
        Clear();
    }

    private void FollowSong() => scrollSnapList.GoToPanel(SongList.CurrentSong);

    private void ShowName(int disk) =>
        nameMusic.Text = _itemsList.ElementAtOrDefault(disk)?.Require<DiskMusicManager>()
            .musicTypes.musicTypeManager.MusicName ?? "";

    private void Clear()
    {
        scrollSnapList.isSet = false;
        Content.DestroyChildren();
        _itemsList = [];
        currentItem = 0;
    }
}
