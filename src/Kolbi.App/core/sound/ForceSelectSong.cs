namespace Kolbi.App;

/// <summary>A song in the picker of a <see cref="ChangeSong"/>. The player keeps its place in the list and its pause.</summary>
public sealed class ForceSelectSong : Component
{
    public required AudioClip thisSong;
    public required ChangeSong _changeSong;

    /// <summary>The picker, which closes after the pick.</summary>
    public required Node Controll;

    public void ForceSelect()
    {
        _changeSong.audioSource.PlayFromStart(thisSong);
        _changeSong._showSongText.Text = thisSong.Name;
        Controll.Hide();
    }
}
