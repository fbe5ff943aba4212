/*
 * Draws a skeleton's slots through layers kept in slot order, and plans them again in Draw when
 * the skeleton's revision differs from the planned one. Plan asks MotionOf how each slot moves,
 * joins neighbouring still slots into one layer and gives every moving slot its own. TurningSlot
 * reads that same plan, so it gives null before the first draw and after Dispose.
 */
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>Splits a scenery rig into layers by what its playing animations move, so that a frame is mostly blits.</summary>
internal sealed class SceneryCache(Skeleton skeleton) : IDisposable
{
    private readonly RigLayout layout = skeleton.Rig.Layout;
    private List<SceneryLayer> layers = [];
    /// <summary>
    /// Indexed by slot, but filled only at each layer's first slot; that suffices for turning
    /// layers, which hold one slot.
    /// </summary>
    private SceneryLayer?[] layerOf = [];
    /// <summary>
    /// Null while there is no plan, which makes the next draw plan.
    /// </summary>
    private int? revision;

    public void Draw(SKCanvas canvas, in SKMatrix view, SlotPainter painter)
    {
        if (revision != skeleton.Revision)
            Plan();
        foreach (var layer in layers)
            layer.Draw(canvas, view, skeleton, painter);
    }

    /// <summary>The layer that draws the slot, if it draws only that slot as it turns; as planned by the last draw.</summary>
    public DriftingSlot? TurningSlot(int slot) => slot < layerOf.Length ? layerOf[slot]?.Turning : null;

    public void Dispose()
    {
        layers.ForEach(layer => layer.Dispose());
        layers = [];
        layerOf = [];
        revision = null;
    }

    private void Plan()
    {
        revision = skeleton.Revision;
        var varying = skeleton.VaryingChannels.ToHashSet();
        var swapping = skeleton.Playing.SelectMany(animation => animation.Attachments)
            .Where(timeline => timeline.Varies).Select(timeline => timeline.Slot).Concat(layout.Blink?.Slots ?? []).ToHashSet();
        var motions = Enumerable.Range(0, layout.Slots.Count).Select(slot => MotionOf(slot, varying, swapping)).ToArray();

        var old = layers.ToDictionary(layer => layer.Span);
        layers = [];
        for (int first = 0, count; first < motions.Length; first += count)
        {
            // A moving slot counts zero still ones, so without the minimum of 1 the loop would
            // never advance. Still, Still, Sliding, Still gives spans starting at 0, 2 and 3, with
            // counts 2, 1 and 1.
            count = Math.Max(1, motions.Skip(first).TakeWhile(motion => motion == SlotMotion.Still).Count());
            // A layer with the same motion and span keeps its bitmap; taking it out of the old
            // ones spares it the disposal below.
            layers.Add(old.Remove((motions[first], first, count), out var kept) ? kept : new(motions[first], first, count));
        }
        foreach (var unused in old.Values)
            unused.Dispose();
        layerOf = new SceneryLayer?[motions.Length];
        foreach (var layer in layers)
            layerOf[layer.Span.FirstSlot] = layer;
    }

    private SlotMotion MotionOf(int slot, HashSet<int> varying, HashSet<int> swapping)
    {
        var recoloured = Enum.GetValues<SlotChannel>().Any(channel => varying.Contains(layout.Channel(slot, channel)));
        var motion = recoloured || swapping.Contains(slot) ? SlotMotion.Sliding : SlotMotion.Still;

        // A slot that this animation keeps out of sight must not split the still slots around it.
        var look = SlotLook.Of(skeleton, slot);
        if (motion == SlotMotion.Still && !look.IsVisible)
            return motion;
        if (look.Art is { IsRigid: false })
            return SlotMotion.Turning;

        // Ancestors' movement carries the slot too, so the walk goes on past a sliding bone: a
        // turning one further up still decides.
        for (var bone = layout.Slots[slot].Bone; bone >= 0; bone = layout.Bones[bone].Parent)
        {
            foreach (var channel in Enum.GetValues<BoneChannel>().Where(each => varying.Contains(RigLayout.Channel(bone, each))))
            {
                if (channel is not (BoneChannel.X or BoneChannel.Y))
                    return SlotMotion.Turning;
                motion = SlotMotion.Sliding;
            }
        }
        return motion;
    }
}
