namespace Kolbi.App;

public sealed partial class GameManager
{
    public AddJournal addJournal = null!;

    /// <summary>Backgrounds by emotion.</summary>
    public Color[] JornalColor = MoodLook.Tints;
}
