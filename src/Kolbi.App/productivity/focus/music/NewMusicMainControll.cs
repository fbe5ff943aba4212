namespace Kolbi.App;

/// <summary>The list of focus songs. It knows which one is current, also while it is hidden.</summary>
public sealed class NewMusicMainControll : Component
{
    public Template<NewMusicControll> MusicItem = null!;
    public Node Content = null!;
    public List<Node> _itemsList = [];
    public Label MusicName = null!;

    /// <summary>An index into <see cref="Songs"/>.</summary>
    public int CurrentSong;

    /// <summary>The list has been built before.</summary>
    public bool is1st;

    public event Action? SongChanged;

    public static IReadOnlyList<MusicTypes> Songs => [.. Sound.musicListFree, .. Sound.musicListExtra];

    public MusicTypeManager? Current => Songs.ElementAtOrDefault(CurrentSong)?.musicTypeManager;

    private static SoundManager Sound => Hub.soundManager;

    public void ReCreate()
    {
        if (!is1st && Sound.musicListFree.Count > 0)
            Select(Sound.musicListFree.Count - 1, isReCreate: false);
        is1st = true;

        Content.DestroyChildren();
        _itemsList = [];
        MusicName.Text = Current?.MusicName ?? "";
        foreach (var (index, song) in Songs.Index())
        {
            var row = MusicItem.Spawn(Content);
            row.SetItem(song, index, index == CurrentSong);
            _itemsList.Add(row.Node);
        }
    }

    public void Select(int song, bool isReCreate)
    {
        CurrentSong = song;
        MusicName.Text = Current?.MusicName ?? "";
        Hub.PomodoroControll.PlayThisSong();
        if (isReCreate)
            ReCreate();
        SongChanged?.Invoke();
    }

    /// <summary>To the next song, and from the last to the first.</summary>
    public void Advance()
    {
        if (Songs.Count > 0)
            Select((CurrentSong + 1) % Songs.Count, isReCreate: IsShown);
    }

    protected override void OnShow() => ReCreate();
}
