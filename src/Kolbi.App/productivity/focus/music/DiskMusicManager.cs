/*
 * Shows one song's picture on a carousel disk and, when tapped, looks up that song's index in the
 * combined song list and selects it there.
 */
namespace Kolbi.App;

/// <summary>A disk of the song carousel.</summary>
public sealed class DiskMusicManager : Component
{
    public Image diskImage = null!;
    public MusicTypes musicTypes = null!;

    public void SetItem(MusicTypes musicTypes)
    {
        this.musicTypes = musicTypes;
        diskImage.Sprite = musicTypes.musicTypeManager.MusicImage;
    }

    public void Select()
    {
        var index = NewMusicMainControll.Songs.ToList().IndexOf(musicTypes);
        Hub.newMusicMainControll.Select(index, isReCreate: true);
    }
}
