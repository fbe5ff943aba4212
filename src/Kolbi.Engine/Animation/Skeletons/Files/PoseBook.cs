using System.Text.Json;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>The channels and attachments that one named pose, or one key, sets.</summary>
internal sealed class PartialPose
{
    public Dictionary<int, float> Values { get; } = [];

    public Dictionary<int, string?> Shown { get; } = [];

    /// <summary>A name with a dot is a channel; one without is a slot, and its value an attachment.</summary>
    public void Set(string name, JsonElement value, RigLayout layout)
    {
        if (!name.Contains('.'))
        {
            Shown[layout.SlotIndex(name)] = value.GetString();
            return;
        }

        var channels = layout.Channels(name);
        if (name.EndsWith(".color", StringComparison.Ordinal))
        {
            SKColorF color = SKColor.Parse(value.Text());
            (Values[channels[0]], Values[channels[1]], Values[channels[2]]) = (color.Red, color.Green, color.Blue);
            return;
        }
        foreach (var channel in channels)
            Values[channel] = value.GetSingle();
    }

    public void Add(PartialPose other)
    {
        foreach (var (channel, value) in other.Values)
            Values[channel] = value;
        foreach (var (slot, attachment) in other.Shown)
            Shown[slot] = attachment;
    }
}

/// <summary>The named poses and faces that a rig's animations share.</summary>
internal sealed class PoseBook
{
    private readonly Dictionary<string, PartialPose> poses = [];
    private readonly RigLayout layout;

    public PoseBook(RigLayout layout, IEnumerable<string> files)
    {
        this.layout = layout;
        foreach (var file in files)
            RigFile.ReadJson(file, AddAll);
    }

    /// <summary>The poses listed under "pose", in order, and over them the object's own values.</summary>
    public PartialPose Read(JsonElement json, params string[] notValues)
    {
        var result = new PartialPose();
        foreach (var name in json.Items("pose").Select(RigFile.Text))
            result.Add(poses.GetValueOrDefault(name) ?? throw new FormatException($"there is no pose \"{name}\""));
        foreach (var member in json.EnumerateObject())
        {
            if (member.Name != "pose" && !notValues.Contains(member.Name))
                result.Set(member.Name, member.Value, layout);
        }
        return result;
    }

    private PoseBook AddAll(JsonElement json)
    {
        foreach (var pose in json.EnumerateObject())
            poses.Add(pose.Name, Read(pose.Value));
        return this;
    }
}
