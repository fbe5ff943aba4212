namespace Kolbi.App;

public sealed partial class GameManager
{
    /// <summary>Backgrounds by emotion.</summary>
    public Color[] JornalColor = MoodLook.Tints;
}
