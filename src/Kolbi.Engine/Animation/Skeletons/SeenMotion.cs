using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Tells when a figure's idle motion has gone far enough to be seen, so that a host drawing only idle motion need not
/// draw her for each slow drift of a fraction of a pixel. From each step it learns how fast her farthest-moving point
/// goes, in the screen's pixels, and it calls the next step due once that speed would carry the point
/// <see cref="Pixels"/> since the last, once <see cref="LongestWait"/> has passed whatever the speed, or once she blinks.
/// </summary>
internal sealed class SeenMotion
{
    /// <summary>Half a pixel: smaller steps of a smoothly drawn edge hardly show, larger ones begin to look like jumps.</summary>
    public const float Pixels = 0.5f;

    /// <summary>So that what the speed does not foresee, such as a fade or a turn setting off, waits no longer.</summary>
    public const float LongestWait = 1 / 8f;

    // A level of colour, out of 255, counts as this many pixels of motion.
    private const float PixelsPerLevel = Pixels / 2;

    private readonly Skeleton skeleton;
    private readonly SKMatrix[] placed;
    private readonly float[] colors;
    private readonly string?[] shown;
    private float pixelsPerSecond = float.PositiveInfinity;

    public SeenMotion(Skeleton skeleton)
    {
        this.skeleton = skeleton;
        var layout = skeleton.Rig.Layout;
        placed = new SKMatrix[layout.Bones.Count];
        colors = new float[layout.Slots.Count * RigLayout.ChannelsPerSlot];
        shown = new string?[layout.Slots.Count];
    }

    /// <summary>The screen's pixels for a unit of the rig, as last drawn; 0 before the first draw.</summary>
    public float PixelsPerUnit { get; set; }

    /// <summary>
    /// Whether the figure should move on by the <paramref name="seconds"/> that it has held still; in a frame that draws
    /// <paramref name="anyway"/>, once it has moved half as far, the least that her kept pictures show.
    /// </summary>
    public bool IsDue(float seconds, bool anyway = false) =>
        PixelsPerUnit <= 0 || seconds >= LongestWait || pixelsPerSecond * seconds >= (anyway ? Pixels / 2 : Pixels)
        || skeleton.SecondsToBlink <= seconds;

    /// <summary>Forgets the speed, as after a change that may move her faster, so that the next step is due at once.</summary>
    public void Forget() => pixelsPerSecond = float.PositiveInfinity;

    /// <summary>Notes the pose that a step of <paramref name="seconds"/> has just made, and learns its speed from it.</summary>
    public void Stepped(float seconds)
    {
        var moved = Remember();
        pixelsPerSecond = seconds > 0 ? moved / seconds : float.PositiveInfinity;
    }

    /// <summary>Keeps the pose, and returns how far the farthest point of her art moved from the last one kept.</summary>
    private float Remember()
    {
        if (PixelsPerUnit <= 0)
            return float.PositiveInfinity;
        var layout = skeleton.Rig.Layout;
        var world = skeleton.Bones.World;
        var pose = skeleton.Pose;
        var farthest = 0f;
        for (var slot = 0; slot < layout.Slots.Count; slot++)
        {
            if (pose.Shown[slot] != shown[slot])
                farthest = float.PositiveInfinity;
            shown[slot] = pose.Shown[slot];
            if (skeleton.Attachment(slot) is { } art)
                farthest = Math.Max(farthest, Moved(art, layout.Slots[slot].Bone, world));

            var first = layout.Channel(slot, SlotChannel.Red);
            for (var channel = first; channel < first + RigLayout.ChannelsPerSlot; channel++)
            {
                var levels = Math.Abs(pose.Values[channel] - colors[channel - layout.Bones.Count * RigLayout.ChannelsPerBone]);
                farthest = Math.Max(farthest, levels * byte.MaxValue * PixelsPerLevel / PixelsPerUnit);
            }
        }

        pose.Values.AsSpan(layout.Bones.Count * RigLayout.ChannelsPerBone).CopyTo(colors);
        world.CopyTo(placed, 0);
        return farthest * PixelsPerUnit;
    }

    /// <summary>How far, in the rig's units, a corner of the art moved; a piece riding its own bone counts by that.</summary>
    private float Moved(ArtGroup art, int bone, SKMatrix[] world)
    {
        bone = art.Bone ?? bone;
        var farthest = Moved(art.Bounds, placed[bone], world[bone]);
        if (art.IsRigid)
            return farthest;
        foreach (var piece in art.Pieces)
        {
            if (piece is ArtGroup group)
                farthest = Math.Max(farthest, Moved(group, bone, world));
        }

        return farthest;
    }

    private static float Moved(SKRect box, in SKMatrix before, in SKMatrix after)
    {
        var farthest = 0f;
        Span<SKPoint> corners =
            [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Left, box.Bottom), new(box.Right, box.Bottom)];
        foreach (var corner in corners)
            farthest = Math.Max(farthest, (after.MapPoint(corner) - before.MapPoint(corner)).Length);
        return farthest;
    }
}
