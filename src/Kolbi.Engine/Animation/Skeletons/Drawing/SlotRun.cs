using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Neighbouring slots of a figure whose bones hold still under the first one's, as her ears, face, nose and mouth do under
/// her head. While they hold, they are drawn as one slot: one picture of them all, which her head's turns move and turn
/// whole, instead of each slot's picture being made, filled or sampled by itself over the others. They hold while their
/// attachments and the poses of the bones between each of them and the first stay the same. Once these change, the slots
/// are drawn one by one; once they have held again for a while, their art is joined anew in the first bone's space.
/// </summary>
internal sealed class SlotRun : IDisposable
{
    /// <summary>
    /// Draws for which a slot whose attachment or bones changed is drawn apart, with those after it: a mouth that speaks
    /// changes several times a second, a face that an animation works moves now and then, and each change would make the
    /// joined picture again.
    /// </summary>
    private const int SettlingDraws = 30;

    private readonly int first;
    private readonly int anchor;

    // For each slot, the bones from its own up to the first slot's, that one left out.
    private readonly int[][] chains;

    // What the slots were in the last frame drawn, and what their joined art was made from: the attachments, and the
    // pose of every bone between each slot and the first.
    private readonly ArtGroup?[] arts;
    private readonly ArtGroup?[] lastArts;
    private readonly float[][] lastPoses;
    private readonly ArtGroup?[] seenArts;
    private readonly ArtGroup?[] joinedArts;
    private readonly float[] poses;
    private readonly float[] seenPoses;
    private readonly float[] joinedPoses;
    private readonly long[] changedAt;
    private long draws;
    private int seenCount = -1;
    private int joinedCount = -1;
    private ArtGroup? joined;
    private readonly List<IDisposable> made = [];

    private SlotRun(int first, int anchor, int[][] chains)
    {
        (this.first, this.anchor, this.chains) = (first, anchor, chains);
        arts = new ArtGroup?[chains.Length];
        lastArts = new ArtGroup?[chains.Length];
        lastPoses = [.. chains.Select(chain => new float[chain.Length * RigLayout.ChannelsPerBone])];
        seenArts = new ArtGroup?[chains.Length];
        joinedArts = new ArtGroup?[chains.Length];
        changedAt = new long[chains.Length];
        Array.Fill(changedAt, long.MinValue / 2);
        var posed = chains.Sum(chain => chain.Length) * RigLayout.ChannelsPerBone;
        (poses, seenPoses, joinedPoses) = (new float[posed], new float[posed], new float[posed]);
    }

    public int First => first;

    /// <summary>Draws the slots that it covers as one.</summary>
    public DriftingSlot Slot { get; } = new(sampled: true);

    /// <summary>
    /// Finds the runs: slots next to each other in the order whose bones are the first one's, or lie under it on bones
    /// that no wave or spring moves, so that they stay put on it at ease.
    /// </summary>
    public static SlotRun[] Find(RigLayout layout)
    {
        var moving = layout.Waves.Select(wave => wave.Channel).Concat(layout.Follows.Select(follow => follow.Channel))
            .Where(channel => channel < layout.Bones.Count * RigLayout.ChannelsPerBone)
            .Select(channel => channel / RigLayout.ChannelsPerBone).ToHashSet();
        int[]? ChainUp(int bone, int top)
        {
            var chain = new List<int>();
            for (; bone != top; bone = layout.Bones[bone].Parent)
            {
                if (bone < 0 || moving.Contains(bone))
                    return null;
                chain.Add(bone);
            }
            return [.. chain];
        }

        var runs = new List<SlotRun>();
        for (var start = 0; start < layout.Slots.Count;)
        {
            var top = layout.Slots[start].Bone;
            var chains = new List<int[]>();
            for (var slot = start; slot < layout.Slots.Count && ChainUp(layout.Slots[slot].Bone, top) is { } chain; slot++)
                chains.Add(chain);
            if (chains.Count > 1)
                runs.Add(new SlotRun(start, top, [.. chains]));
            start += chains.Count;
        }
        return [.. runs];
    }

    /// <summary>
    /// How many of the run's slots, from its first, are drawn as one in this pose, and their look together; 0 when they
    /// are drawn one by one. Those that join are the leading ones whose art holds its shape, has not changed for a while
    /// and shares one colour, fully opaque.
    /// </summary>
    /// <param name="drawing">Whether this is the frame's draw, which notes what it saw for the next.</param>
    public int Join(Skeleton skeleton, bool drawing, out SlotLook look)
    {
        look = default;
        var values = skeleton.Pose.Values;
        var (count, shown, posed) = (0, 0, 0);
        var settled = true;
        SKColor? color = null;
        for (var index = 0; index < chains.Length; index++)
        {
            var slot = SlotLook.Of(skeleton, first + index);
            var art = slot.IsVisible ? slot.Art : null;
            var changed = art != lastArts[index];
            var lastPose = lastPoses[index];
            for (var bone = 0; bone < chains[index].Length; bone++)
            {
                for (var channel = 0; channel < RigLayout.ChannelsPerBone; channel++)
                {
                    var value = values[chains[index][bone] * RigLayout.ChannelsPerBone + channel];
                    changed |= value != lastPose[bone * RigLayout.ChannelsPerBone + channel];
                    if (drawing)
                        lastPose[bone * RigLayout.ChannelsPerBone + channel] = value;
                }
            }
            if (drawing)
                lastArts[index] = art;
            if (changed && draws > 0)
            {
                if (!drawing)
                    settled = false;
                else
                    changedAt[index] = draws;
            }
            settled &= draws - changedAt[index] >= SettlingDraws;
            if (art is not null)
            {
                settled &= art.IsRigid && slot.Color.Alpha == byte.MaxValue && (color ?? slot.Color) == slot.Color;
                if (settled)
                    (color, shown) = (slot.Color, shown + 1);
            }
            if (!settled)
                continue;
            arts[count++] = art;
            foreach (var bone in chains[index])
            {
                for (var channel = 0; channel < RigLayout.ChannelsPerBone; channel++)
                    poses[posed++] = values[bone * RigLayout.ChannelsPerBone + channel];
            }
        }

        bool Same(ArtGroup?[] thenArts, float[] thenPoses, int thenCount) => thenCount == count
            && arts.AsSpan(0, count).SequenceEqual(thenArts.AsSpan(0, count))
            && poses.AsSpan(0, posed).SequenceEqual(thenPoses.AsSpan(0, posed));

        var holds = shown > 1 && (Same(joinedArts, joinedPoses, joinedCount) || Same(seenArts, seenPoses, seenCount));
        if (drawing)
        {
            draws++;
            seenCount = count;
            arts.AsSpan(0, count).CopyTo(seenArts);
            poses.AsSpan(0, posed).CopyTo(seenPoses);
        }
        if (!holds)
            return 0;

        if (!Same(joinedArts, joinedPoses, joinedCount))
            JoinArt(skeleton, count, posed);
        look = new SlotLook(joined, skeleton.Bones.World[anchor], color!.Value);
        return count;
    }

    public void Dispose()
    {
        Slot.Dispose();
        Drop();
    }

    /// <summary>Lays the art of the first <paramref name="count"/> slots in the first bone's space, as they are placed now.</summary>
    private void JoinArt(Skeleton skeleton, int count, int posed)
    {
        Drop();
        var world = skeleton.Bones.World;
        var back = world[anchor].TryInvert(out var inverse) ? inverse : SKMatrix.Identity;
        var pieces = new List<ArtPiece>();
        for (var index = 0; index < count; index++)
        {
            if (arts[index] is not { } art)
                continue;
            var bone = skeleton.Rig.Layout.Slots[first + index].Bone;
            pieces.Add(bone == anchor ? art : Moved(art, back.PreConcat(world[bone])));
        }
        joined = new ArtGroup([.. pieces]);
        arts.AsSpan(0, count).CopyTo(joinedArts);
        poses.AsSpan(0, posed).CopyTo(joinedPoses);
        joinedCount = count;
    }

    private ArtGroup Moved(ArtGroup group, in SKMatrix matrix)
    {
        var pieces = new ArtPiece[group.Pieces.Length];
        for (var index = 0; index < pieces.Length; index++)
        {
            if (group.Pieces[index] is ArtGroup inner)
            {
                pieces[index] = Moved(inner, matrix);
                continue;
            }
            var shape = (ArtShape)group.Pieces[index];
            var path = Made(new SKPath(shape.Path));
            path.Transform(matrix);
            var gradient = shape.Gradient is null ? null : Made(shape.Gradient.WithLocalMatrix(matrix));
            var moved = new ArtShape(path, shape.Color, gradient, shape.BlurRadius);
            if (moved.Blur is { } blur)
                Made(blur);
            pieces[index] = moved;
        }
        SKPath? clip = null;
        if (group.Clip is not null)
        {
            clip = Made(new SKPath(group.Clip));
            clip.Transform(matrix);
        }
        return new ArtGroup(pieces, group.Opacity, clip);
    }

    private T Made<T>(T made)
        where T : IDisposable
    {
        this.made.Add(made);
        return made;
    }

    private void Drop()
    {
        made.ForEach(item => item.Dispose());
        made.Clear();
        (joined, joinedCount) = (null, -1);
    }
}
