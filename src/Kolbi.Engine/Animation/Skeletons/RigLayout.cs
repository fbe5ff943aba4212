using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>A joint. <paramref name="Parent"/> is an earlier bone or -1; the pivot is in the rig's space.</summary>
internal sealed record Bone(string Name, int Parent, SKPoint Pivot);

/// <summary>A place in the drawing order. <paramref name="Shows"/> is "" for the unnamed attachment and null for none.</summary>
internal sealed record Slot(string Name, int Bone, string? Shows, float Alpha);

internal enum BoneChannel { X, Y, Rotate, Skew, ScaleX, ScaleY }

internal enum SlotChannel { Red, Green, Blue, Alpha }

/// <summary>What rig.json says. Every number that can be animated has a channel: its index in a <see cref="Pose"/>.</summary>
internal sealed class RigLayout
{
    public const int ChannelsPerBone = 6;
    public const int ChannelsPerSlot = 4;

    public List<Bone> Bones { get; } = [];

    /// <summary>Back to front.</summary>
    public List<Slot> Slots { get; } = [];

    public OrderedDictionary<string, SKRect> Frames { get; } = [];

    public string[] Wears { get; set; } = [];

    public float BlendSeconds { get; set; }

    /// <summary>The animations that are idle motion, which a host may draw at a lower rate; for scenery, all of them.</summary>
    public HashSet<string> Idle { get; set; } = [];

    public bool IsScenery { get; set; }

    public bool IsOpaque { get; set; }

    public Wave[] Waves { get; set; } = [];

    public BlinkRule? Blink { get; set; }

    public FollowRule[] Follows { get; set; } = [];

    public int ChannelCount => Bones.Count * ChannelsPerBone + Slots.Count * ChannelsPerSlot;

    public static int Channel(int bone, BoneChannel channel) => bone * ChannelsPerBone + (int)channel;

    public int Channel(int slot, SlotChannel channel) => Bones.Count * ChannelsPerBone + slot * ChannelsPerSlot + (int)channel;

    public int BoneIndex(string name) => Found(Bones.FindIndex(bone => bone.Name == name), "bone", name);

    public int SlotIndex(string name) => Found(Slots.FindIndex(slot => slot.Name == name), "slot", name);

    /// <summary>The channels behind a name such as "head.rotate"; "scale" stands for two and "color" for three.</summary>
    public int[] Channels(string name)
    {
        var dot = name.LastIndexOf('.');
        var owner = name[..Math.Max(dot, 0)];
        return name[(dot + 1)..] switch
        {
            "x" => [OfBone(BoneChannel.X)],
            "y" => [OfBone(BoneChannel.Y)],
            "rotate" => [OfBone(BoneChannel.Rotate)],
            "skew" => [OfBone(BoneChannel.Skew)],
            "scaleX" => [OfBone(BoneChannel.ScaleX)],
            "scaleY" => [OfBone(BoneChannel.ScaleY)],
            "scale" => [OfBone(BoneChannel.ScaleX), OfBone(BoneChannel.ScaleY)],
            "alpha" => [OfSlot(SlotChannel.Alpha)],
            "color" => [OfSlot(SlotChannel.Red), OfSlot(SlotChannel.Green), OfSlot(SlotChannel.Blue)],
            _ => throw new FormatException($"\"{name}\" is not something that can be animated"),
        };

        int OfBone(BoneChannel channel) => Channel(BoneIndex(owner), channel);
        int OfSlot(SlotChannel channel) => Channel(SlotIndex(owner), channel);
    }

    private static int Found(int index, string kind, string name) =>
        index >= 0 ? index : throw new FormatException($"there is no {kind} \"{name}\"");
}
