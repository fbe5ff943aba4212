/*
 * Builds a RigLayout from a rig's JSON, filling one object step by step. The order matters,
 * because bones, slots, waves, follow rules and the blink are given by names that are looked up in
 * the layout as filled so far. Each helper checks the settings it allows and throws on a fault,
 * which RigFile.Read reports with the file's name. ReadWaves also serves AnimationReader, for the
 * waves of a single animation.
 */
using System.Text.Json;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

internal static class RigLayoutReader
{
    public static RigLayout Read(JsonElement json)
    {
        // "borrows" is allowed but not read here: Rig takes it from the same file by itself.
        json.Allow("frames", "borrows", "scenery", "opaque", "blend", "idle", "wears", "bones", "slots", "waves", "blink", "follow");
        var layout = new RigLayout { IsScenery = json.Optional("scenery")?.GetBoolean() ?? false };
        layout.IsOpaque = json.Optional("opaque")?.GetBoolean() ?? false;
        // The fallback depends on IsScenery, which must be set before this.
        layout.BlendSeconds = json.Number("blend", layout.IsScenery ? 0 : 0.25f);
        layout.Wears = [.. json.Items("wears").Select(RigFile.Text)];
        layout.Idle = [.. json.Items("idle").Select(RigFile.Text)];

        foreach (var frame in json.Members("frames"))
        {
            // Left, top, width and height; with fewer than four numbers the indexing throws, and
            // further ones are ignored.
            var box = frame.Value.EnumerateArray().Select(number => number.GetSingle()).ToArray();
            layout.Frames.Add(frame.Name, SKRect.Create(box[0], box[1], box[2], box[3]));
        }
        // Rig.Frame without a name takes the first frame, so there must be one.
        if (layout.Frames.Count == 0 || layout.Frames.Values.Any(frame => frame.Width <= 0 || frame.Height <= 0))
            throw new FormatException("a rig needs at least one frame, and every frame a width and a height");

        // The root takes index 0 and has parent -1, which ends a walk up the bones. It must be in
        // place before the others, since a bone that names no parent looks up "root".
        layout.Bones.Add(new Bone("root", -1, SKPoint.Empty));
        foreach (var bone in json.Members("bones"))
            layout.Bones.Add(ReadBone(bone.Name, bone.Value, layout));
        foreach (var slot in json.Members("slots"))
            layout.Slots.Add(ReadSlot(slot.Name, slot.Value, layout));

        layout.Waves = ReadWaves(json, layout);
        layout.Follows = [.. json.Members("follow").Select(follow => ReadFollow(follow.Name, follow.Value, layout))];
        if (json.Optional("blink") is { } blink)
            layout.Blink = ReadBlink(blink, layout);
        return layout;
    }

    /// <summary>
    /// A name can stand for several channels; each gets a wave of its own with the same amount,
    /// period and phase.
    /// </summary>
    public static Wave[] ReadWaves(JsonElement json, RigLayout layout)
    {
        var waves = new List<Wave>();
        foreach (var member in json.Members("waves"))
        {
            var wave = member.Value;
            wave.Allow("amount", "period", "phase");
            var amount = wave.Required("amount").GetSingle();
            foreach (var channel in layout.Channels(member.Name))
                waves.Add(new Wave(channel, amount, wave.Positive("period"), wave.Number("phase", 0)));
        }
        return [.. waves];
    }

    private static Bone ReadBone(string name, JsonElement json, RigLayout layout)
    {
        json.Allow("parent", "at");
        var pivot = json.Optional("at") is { } at ? new SKPoint(at[0].GetSingle(), at[1].GetSingle()) : SKPoint.Empty;
        return new Bone(name, layout.BoneIndex(json.Optional("parent")?.Text() ?? "root"), pivot);
    }

    /// <summary>
    /// The short form is just a bone's name, and gives the same slot as an object with only "bone"
    /// set.
    /// </summary>
    private static Slot ReadSlot(string name, JsonElement json, RigLayout layout)
    {
        if (json.ValueKind == JsonValueKind.String)
            return new Slot(name, layout.BoneIndex(json.Text()), "", 1);

        json.Allow("bone", "shows", "alpha");
        // A "shows" written as null stays null, while one left out becomes the empty name.
        var shows = json.Optional("shows") is { } attachment ? attachment.GetString() : "";
        return new Slot(name, layout.BoneIndex(json.Optional("bone")?.Text() ?? "root"), shows, json.Number("alpha", 1));
    }

    private static FollowRule ReadFollow(string name, JsonElement json, RigLayout layout)
    {
        json.Allow("length", "stiffness", "damping", "hang");
        if (!name.EndsWith(".rotate", StringComparison.Ordinal) && !name.EndsWith(".skew", StringComparison.Ordinal))
            throw new FormatException($"\"{name}\" cannot follow: only rotate and skew can");

        // Channels lie bone by bone, so whole division finds the bone: those of bone 2 start at 2
        // * ChannelsPerBone, and each divides back to 2.
        var channel = layout.Channels(name)[0];
        return new FollowRule(channel / RigLayout.ChannelsPerBone, channel,
            json.Positive("length"), json.Number("stiffness", 70), json.Number("damping", 8), json.Number("hang", 0.6f));
    }

    /// <summary>
    /// "every" holds the shortest and longest gap between blinks, from which Life draws at random,
    /// and "for" is how long one lasts. "swap" maps an open attachment to its closed one.
    /// </summary>
    private static BlinkRule ReadBlink(JsonElement json, RigLayout layout)
    {
        json.Allow("slots", "swap", "every", "for");
        var every = json.Required("every");
        return new BlinkRule(
            [.. json.Items("slots").Select(slot => layout.SlotIndex(slot.Text()))],
            json.Members("swap").ToDictionary(swap => swap.Name, swap => swap.Value.Text()),
            every[0].GetSingle(), every[1].GetSingle(), json.Positive("for"));
    }
}
