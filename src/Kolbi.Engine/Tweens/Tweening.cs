/*
 * Builds the tweens that change a node's or graphic's properties. Each method hands To a channel,
 * a getter, a setter, a target and a mixing function. The Tween constructor registers itself with
 * the runner, which first cancels a tween of the same owner on an equal channel. The target is
 * fixed at the call, while the start is read at the first step.
 */
namespace Kolbi.Engine.Tweens;

/// <summary>Tweens from a property's present value. A new tween of a property replaces the one that is running.</summary>
public static class Tweening
{
    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        node.To("scale", () => node.Scale, value => node.Scale = value, scale, seconds, Vector2.Lerp);

    public static Tween MoveTo(this Node node, Vector2 anchored, float seconds) =>
        node.To("position", () => node.AnchoredPosition, value => node.AnchoredPosition = value, anchored, seconds, Vector2.Lerp);

    /// <summary>
    /// Shares the "position" channel with MoveTo and MoveWorldTo, so starting one of the three
    /// cancels another that still runs on the node.
    /// </summary>
    public static Tween MoveLocalTo(this Node node, Vector2 local, float seconds) =>
        node.To("position", () => node.LocalPosition, value => node.LocalPosition = value, local, seconds, Vector2.Lerp);

    public static Tween MoveWorldTo(this Node node, Vector2 screen, float seconds) =>
        node.To("position", () => node.WorldPosition, value => node.WorldPosition = value, screen, seconds, Vector2.Lerp);

    public static Tween ShiftTo(this Node node, Vector2 shift, float seconds) =>
        node.To("shift", () => node.Shift, value => node.Shift = value, shift, seconds, Vector2.Lerp);

    public static Tween SizeTo(this Node node, Vector2 size, float seconds) =>
        node.To("size", () => node.Size, value => node.Sized(value.X, value.Y), size, seconds, Vector2.Lerp);

    /// <summary>
    /// Degrees mix as plain numbers: from 350 to 10 the node turns back through 180.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        node.To("rotation", () => node.Rotation, value => node.Rotation = value, degrees, seconds, float.Lerp);

    public static Tween FadeTo(this Node node, float opacity, float seconds) =>
        node.To("opacity", () => node.Opacity, value => node.Opacity = value, opacity, seconds, float.Lerp);

    /// <summary>
    /// The graphic is part of the channel because the node owns the tween: two graphics on one node
    /// can then change colour at once. Tuples compare by value, so a later call for the same
    /// graphic still matches.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        graphic.Node.To((graphic, "color"), () => graphic.Color, value => graphic.Color = value, color, seconds, Color.Lerp);

    public static Tween ShadeTo(this Image image, Color shade, float seconds) =>
        image.Node.To((image, "shade"), () => image.Shade, value => image.Shade = value, shade, seconds, Color.Lerp);

    /// <summary>Any number, for as long as <paramref name="owner"/> lives. It replaces no other tween.</summary>
    public static Tween TweenValue(this Node owner, float from, float to, float seconds, Action<float> apply) =>
        owner.To(null, () => from, apply, to, seconds, float.Lerp);

    /// <summary>
    /// Covers tweens owned by this node, not its children's. Values stay where they are, and Then
    /// handlers do not run.
    /// </summary>
    public static void CancelTweens(this Node node) => Runtime.Current.Tweens.Cancel(tween => tween.Owner == node);

    private static Tween To<T>(
        this Node node, object? channel, Func<T> get, Action<T> set, T target, float seconds, Func<T, T, float, T> mix) =>
        new(node, channel, seconds, () =>
        {
            // Read once, after any delay, and kept for all rounds. Incremental loops pass shares
            // above 1: from 10 to 30, a share of 1.5 gives 40.
            var start = get();
            return share => set(mix(start, target, share));
        });
}
