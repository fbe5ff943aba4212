using System.IO.Compression;
using System.Net;
using System.Text;

namespace Kolbi.App;

/// <summary>How an upload of the record ended.</summary>
public enum SaveOutcome
{
    Saved,

    /// <summary>Trying again may work: the network, the disk or the store may recover.</summary>
    Failed,

    /// <summary>The store will never take a file this large; only a smaller record can be saved.</summary>
    TooLarge,
}

/// <summary>Carries the player record to and from the cloud file. Neither the record nor any part of it is ever logged.</summary>
public sealed partial class SaveMeneger : Component
{
    public const string SaveKey = "SaveData";

    /// <summary>Attempts that each wait out their time limit would otherwise keep the overlay up for half an hour.</summary>
    private const double LongestLoadSeconds = 90;

    public int maxRetries = 60;

    private TaskCopies taskCopies = new();

    // Taken as the scene is loaded, by the first load or at the latest as this is created, so that one started for an
    // earlier scene is never used. Not as the scene is built: that may come before the login starts the fetch.
    private RecordFetch? fetchedAhead;
    private bool fetchTaken;

    /// <summary>The last load found the stored file but no record in it.</summary>
    public bool FoundUnreadable { get; private set; }

    /// <summary>The latest file load failed for want of a connection, which alone a better connection would mend.</summary>
    public bool LoadWasLost { get; private set; }

    /// <summary>Where the last load put a copy of the file that it could not read, or null.</summary>
    public string? KeptAside { get; private set; }

    private static CloudFiles Cloud => Service<CloudFiles>();

    private static MainThread MainThread => Runtime.Current.MainThread;

    public static Stream ConvertJsonToStream(string jsonString) => new MemoryStream(Encoding.UTF8.GetBytes(jsonString));

    /// <summary>The start-up load.</summary>
    /// <returns>False when there is no record to be had. Saves then stay dropped, so the stored one is safe.</returns>
    public async Task<bool> TryloadPlayerdata()
    {
        var hub = GameManager.instance;
        hub.isLoadSaveDone = false;

        // Copies of the tasks are made beside the parse, while nothing else can reach the record, so that the first save
        // copies only what has changed by then.
        TaskCopies? copies = null;
        if (await TryLoad<PlayerData>(loaded => (copies = new TaskCopies()).Of(loaded.mainTasks)) is not { } record)
            return false;

        taskCopies = copies ?? new TaskCopies();

        Log.Info("LocalText = " + record.LocalText);
        hub.playerData = record;
        hub.isLoadSaveDone = true;
        Log.Info("The player record is loaded.");
        return true;
    }

    /// <summary>
    /// Tries once a second. It gives up early when no player is signed in, and when the file came but holds no record,
    /// as no retry could mend either. Such a file is copied aside first.
    /// </summary>
    public Task<T?> TryLoad<T>() where T : class, new() => TryLoad<T>(prepare: null);

    /// <param name="prepare">Runs on the record off the main thread, before anything else can reach it.</param>
    private async Task<T?> TryLoad<T>(Action<T>? prepare) where T : class, new()
    {
        (FoundUnreadable, KeptAside) = (false, null);
        var deadline = Time.RealNow + LongestLoadSeconds;
        for (var attempt = 0; attempt < maxRetries && Time.RealNow < deadline && Service<Authentication>().IsSignedIn; attempt++)
        {
            if (await LoadFileStream(SaveKey) is { } stream)
            {
                // Read and parsed in one trip off the main thread, begun the moment the file is here: a start's first
                // frames of the main scene are drawn meanwhile, and no frame lies between the read and the parse.
                var (bytes, record) = await ParseAsync(stream, prepare);
                if (record is not null)
                    return record;

                FoundUnreadable = true;
                KeptAside = await KeepAsideAsync(bytes);
                return null;
            }

            await Wait.RealSeconds(1);
            if (IsDestroyed)
                return null;
        }

        Log.Error("Failed to load file after multiple attempts.");
        return null;
    }

    /// <summary>Null after any failure. A player without the file gets a blank record for the next attempt to find.</summary>
    public async Task<Stream?> LoadFileStream(string key)
    {
        LoadWasLost = false;
        try
        {
            var stream = await (key == SaveKey && TakeFetchedAhead() is { } ahead ? ahead : Cloud.LoadAsync(key));
            Log.Info("File loaded!");
            return stream;
        }
        catch (ServiceException error) when (error.Code == ServiceError.NoSuchFile)
        {
            Log.Info(error.Message);
            if (key == SaveKey && !IsDestroyed)
                await StartNewAccountAsync();
        }
        catch (ServiceException error)
        {
            Log.Error("The cloud file could not be loaded: " + error.Message);
            LoadWasLost = ServiceException.IsConnectionFailure(error);
        }

        return null;
    }

    /// <returns>Whether the file was stored. The task itself never fails.</returns>
    public async Task<SaveOutcome> SaveFileStream(string key, Stream stream)
    {
        try
        {
            await Cloud.SaveAsync(key, stream);
            Log.Info("File saved!");
            return SaveOutcome.Saved;
        }
        catch (ServiceException error) when (error.Status == (int)HttpStatusCode.RequestEntityTooLarge)
        {
            Log.Error("The cloud file is too large to be saved: " + error.Message);
            return SaveOutcome.TooLarge;
        }
        catch (Exception error)
        {
            Log.Error("The cloud file could not be saved: " + error.Message);
            return SaveOutcome.Failed;
        }
    }

    /// <summary>
    /// Stores the record as it is now. The frame pays only for a copy; the JSON is written and packed on another thread.
    /// </summary>
    public async Task<SaveOutcome> UploadAsync(PlayerData record)
    {
        var owner = Service<Authentication>().PlayerId;
        var snapshot = RecordSnapshot.Of(record, taskCopies);
        using var packed = await MainThread.Offload(() => Task.FromResult(Pack(snapshot)));
        return Service<Authentication>().PlayerId == owner ? await SaveFileStream(SaveKey, packed) : SaveOutcome.Failed;
    }

    /// <summary>
    /// The cloud file holds the record's JSON packed with gzip, which makes it about a tenth of the size. A file stored
    /// before it was packed is plain JSON, which never begins with gzip's first byte, and still reads.
    /// </summary>
    public static MemoryStream Pack(PlayerData record)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            RecordJson.WriteTo(gzip, record);
        packed.Position = 0;
        return packed;
    }

    protected override void OnCreate() => TakeFetch();

    private void TakeFetch()
    {
        if (!fetchTaken)
            (fetchedAhead, fetchTaken) = (RecordFetch.Take(), true);
    }

    /// <summary>Only the first load may use it, and only for the player it was asked for.</summary>
    private Task<Stream>? TakeFetchedAhead()
    {
        TakeFetch();
        var fetch = fetchedAhead;
        fetchedAhead = null;
        return fetch?.Player == Service<Authentication>().PlayerId ? fetch?.File : null;
    }

    private static Stream Unpacked(Stream file)
    {
        var first = file.ReadByte();
        file.Position = 0;
        return first == 0x1f ? new GZipStream(file, CompressionMode.Decompress) : file;
    }

    /// <returns>The file's bytes, which the stream is read to its end for, and the record that they hold, if any.</returns>
    private static async Task<(byte[] Bytes, T? Record)> ParseAsync<T>(Stream stream, Action<T>? prepare = null)
        where T : class, new()
    {
        var blank = new T();
        List<string> passedOver = [];
        var (bytes, record) = await MainThread.Offload(() =>
        {
            var bytes = ReadWhole(stream);
            var read = ReadPacked(blank, new MemoryStream(bytes), passedOver);
            if (read is not null)
                prepare?.Invoke(read);
            return Task.FromResult((bytes, read));
        });
        if (record is null)
            Log.Error("The cloud file does not hold a record.");
        else if (passedOver.Count > 0)
            Log.Warning("Parts of the stored record could not be read and were left at their defaults: " + string.Join(", ", passedOver));
        return (bytes, record);
    }

    // A damaged gzip stream is a file that holds no record, as damaged JSON is.
    private static T? ReadPacked<T>(T blank, Stream file, ICollection<string> passedOver) where T : class
    {
        try
        {
            using var json = Unpacked(file);
            return RecordJson.ReadStored(blank, json, passedOver);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static byte[] ReadWhole(Stream stream)
    {
        using (stream)
        {
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            return bytes.ToArray();
        }
    }

    // The stored file stays as it is, since saves are held back; the copy is for whoever can mend it by hand. Trying again
    // finds the copy that it made before.
    private static async Task<string?> KeepAsideAsync(byte[] bytes)
    {
        var folder = Service<AppFolders>().Data;
        var packed = bytes is [0x1f, 0x8b, ..] ? ".gz" : "";
        var path = Path.Combine(folder, $"unreadable-record-{DeviceNow:yyyyMMdd-HHmmss}.json{packed}");
        try
        {
            return await MainThread.Offload(() =>
            {
                if (Directory.EnumerateFiles(folder, "unreadable-record-*.json*")
                        .FirstOrDefault(kept => new FileInfo(kept).Length == bytes.Length && File.ReadAllBytes(kept).AsSpan().SequenceEqual(bytes)) is { } earlier)
                    return Task.FromResult(earlier);

                PrivateFiles.WriteWhole(path, bytes);
                return Task.FromResult(path);
            });
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            Log.Warning("The unreadable record could not be copied aside: " + error.Message);
            return null;
        }
    }

    // The read-back is a single request, so a store that loses the blank record cannot send the load round in circles.
    private async Task StartNewAccountAsync()
    {
        var hub = GameManager.instance;
        try
        {
            hub?.Load();
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            Log.Warning("The local fallback file could not be used: " + error.Message);
        }

        try
        {
            if (await UploadAsync(new PlayerData()) == SaveOutcome.Saved
                && (await ParseAsync<PlayerData>(await Cloud.LoadAsync(SaveKey))).Record is { } record)
                hub?.playerData = record;
        }
        catch (ServiceException error)
        {
            Log.Error("The new cloud file could not be read back: " + error.Message);
        }
    }
}
