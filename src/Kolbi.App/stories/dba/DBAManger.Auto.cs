/*
 * Lets the dialogue advance without taps by means of one flag, which GenarateText checks after
 * each line. Switching it on also calls NextFn at once. If a line is still being typed, that call
 * does nothing and the typing routine carries on from the flag when it ends.
 */
namespace Kolbi.App;

// The switch that turns the lines by itself.
public sealed partial class DBAManger
{
    public bool isAutoText;
    public Image autoText = null!;

    /// <summary>Off, then on.</summary>
    public Sprite[] autoIm = [];

    public void AutoText()
    {
        isAutoText = !isAutoText;
        DrawAuto();
        if (isAutoText)
            NextFn();
    }

    private void DrawAuto()
    {
        autoText.Sprite = autoIm[isAutoText ? 1 : 0];
        KillTween();
        if (isAutoText)
            RotateEndlessly();
    }

    private void RotateEndlessly() => autoText.Node.RotateTo(-180, 1).Eased(Ease.Linear).Looped(TweenLoop.Incremental);

    private void KillTween()
    {
        // The old spin is cancelled before a new one can start, since it loops without end, and
        // the icon is set upright again.
        autoText.Node.CancelTweens();
        autoText.Node.Rotation = 0;
    }
}
