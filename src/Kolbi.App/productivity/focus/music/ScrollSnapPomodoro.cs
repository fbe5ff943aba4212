/*
 * Fills a strip with one disk per song and shows the name of the disk in the middle. OnShow
 * rebuilds the disks, starts at the current song and subscribes. From then on PanelCentered leads
 * through OnValueChangeEvent to UpdateDiskName, and SongChanged leads to FollowSong, which turns
 * the strip. OnHide unsubscribes and destroys the disks.
 */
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

    /// <summary>Another disk has come to the middle.</summary>
    public event Action? OnValueChangeEvent;

    /// <summary>The disks exist, so the carousel may run.</summary>
    public bool isCreated
    {
        get => scrollSnapList.isSet;
        private set => scrollSnapList.isSet = value;
    }

    /// <summary>
    /// The first disk stands for the width of them all; without songs it is null and the width
    /// counts as 0.
    /// </summary>
    private Node? sampleListItem => _itemsList.FirstOrDefault();

    private static NewMusicMainControll SongList => Hub.newMusicMainControll;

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
        // Set only after the loop, while Clear unsets it before destroying, so the snap list is
        // never marked as set over a half-built strip.
        isCreated = true;
    }

    public void UpdateDiskName() => ShowName(currentItem = scrollSnapList.CenteredPanel);

    /// <summary>
    /// Content moves left to bring later disks in: with a width of 360 and a spacing of 20, item 2
    /// gives -(360 + 20) * 2 = -760.
    /// </summary>
    public float TargetPositionForItem(int itemIndex) =>
        -((sampleListItem?.Width ?? 0) + scrollSnapList.Spacing) * itemIndex;

    /// <summary>One frame's step towards a disk.</summary>
    public void LerpToItem(int itemIndex)
    {
        var position = Content.AnchoredPosition;
        var target = position with { X = TargetPositionForItem(itemIndex) };
        // Covers a share of the remaining way, so the movement slows near the target: at 60 frames
        // a second, 6 / 60 / 0.5 = 0.2 per frame.
        Content.AnchoredPosition = LerpPosition(position, target, snapSpeed * Time.Delta / snapDuration);
        ShowName(currentItem);
    }

    protected override void OnCreate() => scrollSnapList.PanelCentered += (_, _) => OnValueChangeEvent?.Invoke();

    protected override void OnShow()
    {
        ReCreate();
        // Must follow ReCreate, which resets currentItem to 0 and creates the disks that ShowName
        // reads.
        ShowName(currentItem = scrollSnapList.StartingPanel = SongList.CurrentSong);
        SongList.SongChanged += FollowSong;
        OnValueChangeEvent += UpdateDiskName;
    }

    protected override void OnHide()
    {
        // SongList is reached through the hub, which may already be gone when the screen hides.
        if (GameManager.Exists)
            SongList.SongChanged -= FollowSong;
        OnValueChangeEvent -= UpdateDiskName;
        Clear();
    }

    private void FollowSong() => scrollSnapList.GoToPanel(SongList.CurrentSong);

    private void ShowName(int disk) =>
        nameMusic.Text = _itemsList.ElementAtOrDefault(disk)?.Require<DiskMusicManager>()
            .musicTypes.musicTypeManager.MusicName ?? "";

    private void Clear()
    {
        isCreated = false;
        Content.DestroyChildren();
        _itemsList = [];
        currentItem = 0;
    }
}
