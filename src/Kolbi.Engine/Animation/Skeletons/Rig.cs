using System.Collections.Concurrent;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// A rig folder as described in docs/rigs.md. Art and animations are read when first asked for and never change afterwards,
/// so any number of skeletons, on any threads, can share one rig.
/// </summary>
public sealed class Rig
{
    private readonly Dictionary<string, string> skinFiles;
    private readonly Dictionary<string, string> animationFiles;
    private readonly ConcurrentDictionary<string, Skin> skins = new();
    private readonly ConcurrentDictionary<string, RigAnimation> animations = new();
    private readonly Lazy<Skin> baseSkin;
    private readonly Lazy<PoseBook> poses;
    private readonly List<string> borrowedFiles;
    private readonly string folder;

    private Rig(string folder)
    {
        this.folder = folder;
        Layout = RigFile.ReadJson(Path.Combine(folder, "rig.json"), RigLayoutReader.Read);
        borrowedFiles = RigFile.ReadJson(
            Path.Combine(folder, "rig.json"), json => json.Items("borrows").Select(RigFile.Text).ToList());
        skinFiles = FilesIn("skins", ".svg");
        animationFiles = FilesIn("animations", ".json");
        baseSkin = new(ReadBaseSkin);
        poses = new(() => new PoseBook(Layout, [.. Borrowed(".json"), .. FilesIn("poses", ".json").Values]));
    }

    public IReadOnlyCollection<string> SkinNames => skinFiles.Keys;

    public IReadOnlyCollection<string> AnimationNames => animationFiles.Keys;

    internal RigLayout Layout { get; }

    internal Skin BaseSkin => baseSkin.Value;

    /// <summary>
    /// Reads the parts now, on this thread. A part that cannot be read is left to be reported where it always is, by the
    /// first use of the parts, which raises the same error again.
    /// </summary>
    internal void ReadAhead()
    {
        try
        {
            _ = baseSkin.Value;
        }
        catch (Exception)
        {
            // Kept by the lazy value for that first use.
        }
    }

    public static Rig Load(string folder) => new(folder);

    /// <summary>A named rectangle of the rig's space; without a name, the first that the rig lists.</summary>
    public SKRect Frame(string? name = null)
    {
        if (name is null)
            return Layout.Frames.GetAt(0).Value;
        return Layout.Frames.TryGetValue(name, out var frame)
            ? frame
            : throw new ContentException(Path.Combine(folder, "rig.json"), $"there is no frame \"{name}\"");
    }

    /// <summary>Null when the rig has no such skin: names come from saved looks, which may outlive the art.</summary>
    public Skin? FindSkin(string name) =>
        skinFiles.TryGetValue(name, out var file) ? skins.GetOrAdd(name, _ => SkinReader.Read(name, file, Layout)) : null;

    public RigAnimation Animation(string name)
    {
        if (!animationFiles.TryGetValue(name, out var file))
            throw new ContentException(Path.Combine(folder, "animations", name + ".json"), "the file is missing");
        return animations.GetOrAdd(name, _ => RigFile.ReadJson(file, new AnimationReader(name, Layout, poses.Value).Read));
    }

    /// <summary>Reads every file now and checks that each attachment an animation shows is drawn in some skin.</summary>
    public void Verify()
    {
        if (Layout.Idle.FirstOrDefault(name => !animationFiles.ContainsKey(name)) is { } missing)
            throw new ContentException(Path.Combine(folder, "rig.json"), $"there is no animation \"{missing}\" to call idle");

        var everything = new Skin("everything").AddSkin(BaseSkin);
        foreach (var name in SkinNames)
            everything.AddSkin(FindSkin(name));

        foreach (var (name, file) in animationFiles)
        {
            foreach (var timeline in Animation(name).Attachments)
            {
                var slot = Layout.Slots[timeline.Slot].Name;
                var named = timeline.Keys.Select(key => key.Name ?? "").Where(attachment => attachment != "");
                if (named.FirstOrDefault(attachment => everything.Find(slot, attachment) is null) is { } unknown)
                    throw new ContentException(file, $"nothing draws \"{slot}.{unknown}\"");
            }
        }
    }

    private Skin ReadBaseSkin()
    {
        var files = FilesIn("parts", ".svg");
        if (files.Count == 0)
            throw new ContentException(Path.Combine(folder, "parts"), "the folder holds no SVG file");

        // A room has some forty parts, which took its first frame 60 ms or more one after another. They are read side by
        // side and laid in order, so that the first that cannot be read is the one reported, as before.
        var reads = Borrowed(".svg").Concat(files.Values)
            .Select(file => Task.Run(() => SkinReader.Read(Path.GetFileNameWithoutExtension(file), file, Layout)))
            .ToList();
        var skin = new Skin("base");
        foreach (var read in reads)
            skin.AddSkin(read.GetAwaiter().GetResult());
        return skin;
    }

    private IEnumerable<string> Borrowed(string extension) =>
        borrowedFiles.Where(file => Path.GetExtension(file) == extension).Select(file => Path.Combine(folder, file));

    private Dictionary<string, string> FilesIn(string subfolder, string extension)
    {
        var root = Path.Combine(folder, subfolder);
        if (!Directory.Exists(root))
            return [];
        return Directory.EnumerateFiles(root, "*" + extension, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .ToDictionary(file => Path.GetRelativePath(root, file)[..^extension.Length].Replace('\\', '/'));
    }
}
