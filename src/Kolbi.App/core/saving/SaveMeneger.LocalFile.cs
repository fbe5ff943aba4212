using System.Text;

namespace Kolbi.App;

// The local fallback file, which only the start of a new account uses.
public sealed partial class SaveMeneger
{
    public string filepath = Path.Combine(Service<AppFolders>().Data, "Data.json");

    /// <summary>The file's record. A missing file is written from <paramref name="ListSave"/> first.</summary>
    public PlayerData LoadSave(PlayerData ListSave, bool forceCreteNew = false)
    {
        if (forceCreteNew)
            Save(ListSave);
        return LoadSave(ListSave, filepath);
    }

    /// <summary>A damaged file counts as missing.</summary>
    public PlayerData LoadSave(PlayerData ListSave, string filepath)
    {
        if (File.Exists(filepath) && RecordJson.Read<PlayerData>(File.ReadAllText(filepath)) is { } stored)
            return stored;

        Save(ListSave, filepath);
        return RecordSnapshot.Of(ListSave);
    }

    /// <summary>Null when the text is not a record.</summary>
    public PlayerData? LoadSaveClound(PlayerData ListSave, string CloundSave) => RecordJson.Read<PlayerData>(CloundSave);

    public void Save(PlayerData ListSave) => Save(ListSave, filepath);

    public void Save(PlayerData ListSave, string filepath) =>
        PrivateFiles.WriteWhole(filepath, Encoding.UTF8.GetBytes(RecordJson.Write(ListSave)));

    public void DeleteSave() => File.Delete(filepath);
}
