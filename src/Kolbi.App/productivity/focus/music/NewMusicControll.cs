/*
 * Fills one row with a song and its index, and on a tap selects that index in the main list. The
 * index holds only for the song list it was taken from, so a change in the songs needs new rows.
 */
namespace Kolbi.App;

/// <summary>A row of the song list.</summary>
public sealed class NewMusicControll : Component
{
    public Label Mname = null!;
    public Image DisIm = null!;

    /// <summary>Marks the row of the current song.</summary>
    public Image CurrentSong = null!;

    public Color ColorCurrent = Palette.Tint;
    public Node CurrentIcon = null!;
    public MusicTypes diskMusicManager = null!;
    public int currentIndex;

    public void SetItem(MusicTypes song, int currentIndex, bool isCurrentThis)
    {
        (diskMusicManager, this.currentIndex) = (song, currentIndex);
        Node.Name = diskMusicManager.musicTypeManager.Id;
        Mname.Text = diskMusicManager.musicTypeManager.MusicName;
        DisIm.Sprite = diskMusicManager.musicTypeManager.MusicImage;
        CurrentIcon.Active = isCurrentThis;
        // There is no branch that restores the colour; ReCreate spawns fresh rows instead.
        if (isCurrentThis)
            CurrentSong.Color = ColorCurrent;
    }

    public void SelectThisSong(bool isReCreate) => Hub.newMusicMainControll.Select(currentIndex, isReCreate);
}
