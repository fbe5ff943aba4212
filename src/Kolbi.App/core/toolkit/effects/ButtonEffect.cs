/*
 * Tweens the node's scale and its image's colour on a press, and back again on release. Both
 * resting values are recorded at start and serve as the targets of the way back, so repeated
 * presses do not add up.
 */
namespace Kolbi.App;

/// <summary>Shrinks and tints a button while it is held. Times are in seconds.</summary>
public sealed class ButtonEffect : Component, IPressHandler
{
    public float pressedScale = 0.9f;
    public float pressedTweenTime = 0.1f;
    public float releaseTweenTime = 0.2f;
    public float pressedColorTweenTime = 0.1f;
    public Color pressedColor = Color.Hex(0xC8C8C8);
    public Ease easeOnPress = Ease.OutQuad;
    public Ease easeOnRelease = Ease.OutBack;

    private Vector2 originalScale = Vector2.One;
    private Color originalColor;
    private Image? buttonImage;
    private bool held;

    public void OnPointerDown(PointerEvent pointer)
    {
        held = true;
        // Measured from the resting scale, not the current one: at rest 1 the target is 0.9, even
        // if a release is still running.
        Node.ScaleTo(originalScale * pressedScale, pressedTweenTime).Eased(easeOnPress);
        buttonImage?.ColorTo(pressedColor, pressedColorTweenTime);
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnStart()
    {
        originalScale = Node.Scale;
        buttonImage = Node.Find<Image>();
        // Without an image the scaling still works, and the colour tweens are skipped.
        if (buttonImage is null)
            Log.Error("❌ ไม่พบ Image ทั้งในปุ่มและลูกของปุ่ม!");
        else
            originalColor = buttonImage.Color;
    }

    // A button that is hidden under the finger never hears it lift.
    protected override void OnHide()
    {
        if (held)
            Release();
    }

    private void Release()
    {
        held = false;
        Node.ScaleTo(originalScale, releaseTweenTime).Eased(easeOnRelease);
        buttonImage?.ColorTo(originalColor, pressedColorTweenTime);
    }
}
