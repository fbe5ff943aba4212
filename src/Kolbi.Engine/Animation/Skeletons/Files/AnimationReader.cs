/*
 * Builds a RigAnimation from an animation's JSON. Read turns the "keys" list, then each entry of
 * "timelines", into a list of Key, and Add spreads such a list over one track per channel and one
 * per slot. The two dictionaries gather the tracks across these calls, and a later call replaces
 * the track of the same channel or slot, so a single timeline wins over the whole-figure keys.
 * Nothing empties them, so a reader serves for one Read.
 */
using System.Text.Json;

namespace Kolbi.Engine.Animation;

/// <summary>Turns an animation file's whole-figure keys and single timelines into one timeline per channel.</summary>
internal sealed class AnimationReader(string name, RigLayout layout, PoseBook poses)
{
    private readonly Dictionary<int, ValueKey[]> values = [];
    private readonly Dictionary<int, AttachmentKey[]> attachments = [];
    private readonly Pose setup = new(layout);

    public RigAnimation Read(JsonElement json)
    {
        json.Allow("duration", "always", "keys", "timelines", "waves");
        var always = json.Optional("always") is { } constant ? poses.Read(constant) : new PartialPose();

        var keys = new List<Key>();
        foreach (var key in json.Items("keys"))
        {
            // The key's own values are laid over "always", so they win where both set the same
            // channel or slot.
            var pose = new PartialPose();
            pose.Add(always);
            pose.Add(poses.Read(key, "at", "until", "ease"));
            keys.Add(new Key(key.Required("at").GetSingle(), pose, ReadEase(key.Optional("ease"))));
            // Holds the pose by repeating it: "at" 1 and "until" 2 give two equal keys, between
            // which nothing changes.
            if (key.Optional("until") is { } until)
                keys.Add(new Key(until.GetSingle(), pose, KeyEase.Linear));
        }
        // Without keys, one at time 0 still gives the "always" values their tracks.
        Add(keys.Count > 0 ? keys : [new Key(0, always, KeyEase.Step)], swapHalfway: true);

        foreach (var timeline in json.Members("timelines"))
            Add([.. timeline.Value.EnumerateArray().Select(key => ReadTimelineKey(timeline.Name, key))], swapHalfway: false);

        return new RigAnimation(name, json.Positive("duration"),
            [.. values.Select(pair => new ValueTimeline(pair.Key, pair.Value))],
            [.. attachments.Select(pair => new AttachmentTimeline(pair.Key, pair.Value))],
            RigLayoutReader.ReadWaves(json, layout));
    }

    private static KeyEase ReadEase(JsonElement? json) =>
        json is { } ease ? Enum.Parse<KeyEase>(ease.Text(), ignoreCase: true) : KeyEase.InOut;

    /// <summary>
    /// A key here is an array of time, value and, if there is a third item, ease.
    /// </summary>
    private Key ReadTimelineKey(string target, JsonElement json)
    {
        var pose = new PartialPose();
        pose.Set(target, json[1], layout);
        return new Key(json[0].GetSingle(), pose, ReadEase(json.GetArrayLength() > 2 ? json[2] : null));
    }

    /// <param name="swapHalfway">Changes attachments in the middle of the move towards a key, where motion hides the cut.</param>
    private void Add(List<Key> keys, bool swapHalfway)
    {
        // The first entry stays 0, whatever the first key's time, as no move leads to it.
        var swapTimes = new float[keys.Count];
        for (var index = 1; index < keys.Count; index++)
        {
            var (from, to) = (keys[index - 1].Time, keys[index].Time);
            if (to < from)
                throw new FormatException($"the key at {to} s comes after the one at {from} s");
            // With keys at 1 and 2, an eased move swaps at 1.5, a Step at 2.
            swapTimes[index] = swapHalfway && keys[index].Ease != KeyEase.Step ? (from + to) / 2 : to;
        }

        // A key that leaves out a channel or slot which another key in the list sets gets the
        // setup value there, not the previous key's.
        foreach (var channel in keys.SelectMany(key => key.Pose.Values.Keys).Distinct())
        {
            values[channel] = [.. keys.Select(key =>
                new ValueKey(key.Time, key.Pose.Values.GetValueOrDefault(channel, setup.Values[channel]), key.Ease))];
        }
        foreach (var slot in keys.SelectMany(key => key.Pose.Shown.Keys).Distinct())
        {
            attachments[slot] = [.. keys.Select((key, index) =>
                new AttachmentKey(swapTimes[index], key.Pose.Shown.GetValueOrDefault(slot, setup.Shown[slot])))];
        }
    }

    private sealed record Key(float Time, PartialPose Pose, KeyEase Ease);
}
