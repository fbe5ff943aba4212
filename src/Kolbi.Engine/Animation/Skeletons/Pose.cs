namespace Kolbi.Engine.Animation;

/// <summary>The value of every channel and the attachment name of every slot at one moment.</summary>
internal sealed class Pose
{
    /// <summary>Makes the setup pose: the art as it was drawn.</summary>
    public Pose(RigLayout layout)
    {
        Values = new float[layout.ChannelCount];
        Array.Fill(Values, 1);
        for (var bone = 0; bone < layout.Bones.Count; bone++)
            Array.Clear(Values, RigLayout.Channel(bone, BoneChannel.X), (int)BoneChannel.ScaleX);
        for (var slot = 0; slot < layout.Slots.Count; slot++)
            Values[layout.Channel(slot, SlotChannel.Alpha)] = layout.Slots[slot].Alpha;
        Shown = [.. layout.Slots.Select(slot => slot.Shows)];
    }

    public float[] Values { get; }

    public string?[] Shown { get; }

    public void CopyFrom(Pose other)
    {
        other.Values.CopyTo(Values, 0);
        other.Shown.CopyTo(Shown, 0);
    }

    public bool SameAs(Pose other) => Values.AsSpan().SequenceEqual(other.Values) && Shown.AsSpan().SequenceEqual(other.Shown);
}
