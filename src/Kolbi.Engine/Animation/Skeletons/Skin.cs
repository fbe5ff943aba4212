namespace Kolbi.Engine.Animation;

/// <summary>A set of attachments. A skeleton looks in its skin first and in the rig's own parts second.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(string Slot, string Name), ArtGroup> attachments = [];

    public string Name { get; } = name;

    /// <summary>Lays another skin over this one; null, a skin that was not found, adds nothing.</summary>
    public Skin AddSkin(Skin? other)
    {
        foreach (var (key, art) in other?.attachments ?? [])
            attachments[key] = art;
        return this;
    }

    internal bool TryAdd(string slot, string attachment, ArtGroup art) => attachments.TryAdd((slot, attachment), art);

    internal ArtGroup? Find(string slot, string attachment) => attachments.GetValueOrDefault((slot, attachment));
}
