/*
 * Turns a chapter's JSON into a flat list of script lines. Read takes the scenes out of the
 * document, lets the serializer fill the chapter's own members, then has Line build one TextDetail
 * from each scene and line together. The serializer rejects unknown members, so Take must remove
 * "scenes", "lines" and "voiced" before the objects that hold them are deserialized.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kolbi.App;

/// <summary>
/// A chapter as it is stored: Kolbi's look and a list of scenes. What a scene sets holds for each of its lines unless the line
/// sets it too. Enumerations are written by name, pictures and clips by content path; an unknown member is an error.
/// </summary>
public sealed class ChapterFile
{
    public StoryContentStuck Story = new();
    public Sprite? cover;
    public string previewOutfit = "";
    public string previewEye = "";
    public string previewBackhair = "";
    public string previewFronthead = "";
    public string previewBG = "";

    public static ChapterFile Read(string path)
    {
        var serializer = new JsonSerializer
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            Converters = { new ByPath<Sprite>(Sprite.Load), new ByPath<AudioClip>(AudioClip.Load) },
        };
        var root = JObject.Parse(Runtime.Current.Content.ReadText(path));
        var scenes = Take(root, "scenes") ?? throw new FormatException("It has no scenes.");
        var file = root.ToObject<ChapterFile>(serializer)!;
        foreach (var scene in scenes.Cast<JObject>())
        {
            // Take runs once, before the first line is built, so the scene that Line clones no
            // longer holds "lines".
            foreach (var own in Take(scene, "lines") ?? throw new FormatException("A scene has no lines."))
                file.Story.textDetails.Add(Line(scene, own, serializer));
        }

        return file;
    }

    private static TextDetail Line(JObject scene, JToken own, JsonSerializer serializer)
    {
        // Merge and Take change the object, and the scene is still needed for its later lines,
        // hence the clone.
        var members = (JObject)scene.DeepClone();
        // A null in the line replaces the scene's value: with a scene's BGM set, "BGM": null
        // leaves the line without music. Arrays are joined, the scene's entries first.
        members.Merge(own, new JsonMergeSettings { MergeNullValueHandling = MergeNullValueHandling.Merge });
        var voiced = (bool?)Take(members, "voiced") ?? false;
        var line = members.ToObject<TextDetail>(serializer)!;
        if (voiced)
            (line.VoiceEN, line.VoiceTH, line.VoiceJP) =
                (Voice(Languages.English), Voice(Languages.Thai), Voice(Languages.Japanese));
        return line;

        AudioClip Voice(string language) => AudioClip.Load($"audio/voice/story/{language}/{line.stringValue}.ogg");
    }

    private static JToken? Take(JObject owner, string name) => owner.Remove(name, out var value) ? value : null;

    private sealed class ByPath<T>(Func<string, T> load) : JsonConverter<T> where T : class
    {
        /// <summary>
        /// A JSON null, or any other value that is not a string, gives null without calling load.
        /// </summary>
        public override T? ReadJson(JsonReader reader, Type type, T? existing, bool hasExisting, JsonSerializer serializer) =>
            reader.Value is string path ? load(path) : null;

        public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
