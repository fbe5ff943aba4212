using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// One figure made from a rig: what it wears, what it plays and how it stands now.
/// Each pose is built afresh: the setup pose, the tracks from low to high, the blend from the last animation, then life.
/// </summary>
public sealed class Skeleton
{
    private readonly SortedList<int, List<TrackEntry>> tracks = [];
    private readonly Pose setup;
    private readonly Pose previous;
    private readonly PoseBlend blend;
    private readonly Life life;

    // What each slot showed when last asked, and where its art was found: asked for several times a frame, for every slot.
    private readonly (string? Name, ArtGroup? Art)[] attached;
    private Skin skin = new("");
    private bool edited = true;
    private bool hasAdvanced;

    /// <param name="seed">Decides when the figure blinks.</param>
    public Skeleton(Rig rig, int seed = 0)
    {
        Rig = rig;
        setup = new Pose(rig.Layout);
        previous = new Pose(rig.Layout);
        Pose = new Pose(rig.Layout);
        Bones = new BoneTree(rig.Layout);
        blend = new PoseBlend(rig.Layout.ChannelCount);
        life = new Life(rig.Layout, seed);
        attached = new (string?, ArtGroup?)[rig.Layout.Slots.Count];
        BlendSeconds = rig.Layout.BlendSeconds;
        Dress(rig.Layout.Wears);
    }

    /// <summary>Raised after <see cref="TrackEntry.Completed"/>, for the entries of every track.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>Raised when the skin, the tint or a track is changed from outside.</summary>
    public event Action? Edited;

    public Rig Rig { get; }

    /// <summary>How long a change of animation takes; 0 cuts.</summary>
    public float BlendSeconds { get; set; }

    /// <summary>Multiplies every colour; its alpha fades the figure as a whole.</summary>
    public SKColor Tint
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MarkEdited();
        }
    } = SKColors.White;

    /// <summary>
    /// Whether its motion is idle now: scenery always, a figure while each track plays an animation that its rig calls idle
    /// or holds the last pose of one that has ended. Breathing and blinking go on under any animation.
    /// </summary>
    public bool AtEase
    {
        get
        {
            if (Rig.Layout.IsScenery)
                return true;
            for (var index = 0; index < tracks.Count; index++)
            {
                var entry = tracks.GetValueAtIndex(index)[0];
                if (!(entry.IsComplete && !entry.Loop) && !Rig.Layout.Idle.Contains(entry.AnimationName))
                    return false;
            }

            return true;
        }
    }

    internal Pose Pose { get; }

    internal BoneTree Bones { get; }

    /// <summary>Changes whenever the set of things that move may have changed.</summary>
    internal int Revision { get; private set; }

    internal IEnumerable<RigAnimation> Playing => tracks.Values.Select(queue => queue[0].Animation);

    internal IEnumerable<int> VaryingChannels =>
        Playing.SelectMany(animation => animation.VaryingChannels).Concat(life.VaryingChannels).Concat(blend.VaryingChannels);

    /// <summary>Wears a copy of the skin. Slots go back to their setup attachments unless an animation keys them.</summary>
    public void SetSkin(Skin value)
    {
        skin = new Skin(value.Name).AddSkin(value);
        Array.Clear(attached);
        MarkEdited();
    }

    /// <summary>Wears the named skins, later ones over earlier ones. Names that the rig lacks are passed over.</summary>
    public void Dress(params string[] skinNames)
    {
        var combined = new Skin(string.Join('+', skinNames));
        foreach (var name in skinNames)
            combined.AddSkin(Rig.FindSkin(name));
        SetSkin(combined);
    }

    public TrackEntry? Current(int track = 0) => tracks.GetValueOrDefault(track)?[0];

    /// <summary>Replaces what plays on the track, and its queue. An animation that does not loop holds its last pose.</summary>
    public TrackEntry Play(string animation, bool loop = false, int track = 0)
    {
        var entry = new TrackEntry(track, Rig.Animation(animation), loop);
        Remove(track);
        tracks[track] = [entry];
        TracksChanged();
        return entry;
    }

    /// <summary>Plays the animation when those before it have played through; at once on an empty or finished track.</summary>
    public TrackEntry Queue(string animation, bool loop = false, int track = 0)
    {
        if (!tracks.TryGetValue(track, out var queue) || queue is [{ IsComplete: true, Loop: false }])
            return Play(animation, loop, track);

        queue.Add(new TrackEntry(track, Rig.Animation(animation), loop));
        return queue[^1];
    }

    /// <summary>Empties the track; what it keyed blends back to the tracks below.</summary>
    public void ClearTrack(int track)
    {
        if (Remove(track))
            TracksChanged();
    }

    /// <summary>Empties every track and cuts to the setup pose. The next animation starts without a blend.</summary>
    public void ResetToSetupPose()
    {
        while (tracks.Count > 0)
            Remove(tracks.Keys[0]);
        hasAdvanced = false;
        TracksChanged();
    }

    /// <summary>Moves time on. Returns whether the figure looks different for it.</summary>
    public bool Advance(float seconds)
    {
        List<TrackEntry>? completed = null;
        for (var index = 0; index < tracks.Count; index++)
        {
            var queue = tracks.GetValueAtIndex(index);
            if (!queue[0].Advance(seconds))
                continue;

            (completed ??= []).Add(queue[0]);
            if (queue.Count > 1)
            {
                queue[0].IsRemoved = true;
                queue.RemoveAt(0);
                TracksChanged();
            }
        }

        var changed = BuildPose(seconds);
        hasAdvanced = true;

        // Last, because handlers usually play something else.
        for (var index = 0; index < completed?.Count; index++)
        {
            completed[index].RaiseCompleted();
            Completed?.Invoke(completed[index]);
        }
        return changed;
    }

    /// <summary>The name of the attachment that a slot shows now: "" for its unnamed one, null for none.</summary>
    public string? Shown(string slot)
    {
        Refresh();
        return Pose.Shown[Rig.Layout.SlotIndex(slot)];
    }

    /// <summary>Where a bone's pivot is now, in the rig's space.</summary>
    public SKPoint BonePosition(string bone)
    {
        Refresh();
        var index = Rig.Layout.BoneIndex(bone);
        return Bones.World[index].MapPoint(Rig.Layout.Bones[index].Pivot);
    }

    /// <summary>Takes in edits made since the last step, without moving time.</summary>
    internal void Refresh()
    {
        if (edited)
            BuildPose(0);
    }

    internal ArtGroup? Attachment(int slot)
    {
        if (Pose.Shown[slot] is not { } name)
            return null;
        if (attached[slot] is { Name: { } known } last && known == name)
            return last.Art;

        var slotName = Rig.Layout.Slots[slot].Name;
        var art = skin.Find(slotName, name) ?? Rig.BaseSkin.Find(slotName, name);
        attached[slot] = (name, art);
        return art;
    }

    private bool BuildPose(float seconds)
    {
        previous.CopyFrom(Pose);
        Pose.CopyFrom(setup);
        for (var index = 0; index < tracks.Count; index++)
        {
            var entry = tracks.GetValueAtIndex(index)[0];
            entry.Animation.Apply(Pose, entry.Time);
        }

        if (blend.Apply(Pose.Values, seconds))
            Revision++;
        life.Apply(Pose, seconds);
        Bones.Solve(Pose.Values, seconds, settle: !hasAdvanced);

        var changed = edited || !Pose.SameAs(previous);
        edited = false;
        return changed;
    }

    private bool Remove(int track)
    {
        if (!tracks.Remove(track, out var queue))
            return false;
        queue.ForEach(entry => entry.IsRemoved = true);
        return true;
    }

    private void TracksChanged()
    {
        blend.Begin(hasAdvanced ? BlendSeconds : 0);
        MarkEdited();
    }

    private void MarkEdited()
    {
        edited = true;
        Revision++;
        Edited?.Invoke();
    }
}
