namespace Kolbi.App;

/// <summary>Names folders for whoever prepares the remote content. It does nothing while the app runs.</summary>
public sealed class RemoteContentImporter : Component
{
    public List<string> foldersToAdd = [];
}
