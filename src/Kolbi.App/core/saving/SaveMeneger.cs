using System.Text;

namespace Kolbi.App;

/// <summary>Carries the player record to and from the cloud file. Neither the record nor any part of it is ever logged.</summary>
public sealed partial class SaveMeneger : Component
{
    public const string SaveKey = "SaveData";

    /// <summary>Attempts that each wait out their time limit would otherwise keep the overlay up for half an hour.</summary>
    private const double LongestLoadSeconds = 90;

    public int maxRetries = 60;

    /// <summary>The last load found the stored file but no record in it.</summary>
    public bool FoundUnreadable { get; private set; }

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
        if (await TryLoad<PlayerData>() is not { } record)
            return false;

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
    public async Task<T?> TryLoad<T>() where T : class, new()
    {
        (FoundUnreadable, KeptAside) = (false, null);
        var deadline = Time.RealNow + LongestLoadSeconds;
        for (var attempt = 0; attempt < maxRetries && Time.RealNow < deadline && Service<Authentication>().IsSignedIn; attempt++)
        {
            if (await LoadFileStream(SaveKey) is { } stream)
            {
                var bytes = await MainThread.Offload(() => Task.FromResult(ReadWhole(stream)));
                if (await ParseAsync<T>(new MemoryStream(bytes)) is { } record)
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
        try
        {
            var stream = await Cloud.LoadAsync(key);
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
        }

        return null;
    }

    /// <returns>Whether the file was stored. The task itself never fails.</returns>
    public async Task<bool> SaveFileStream(string key, Stream stream)
    {
        try
        {
            await Cloud.SaveAsync(key, stream);
            Log.Info("File saved!");
            return true;
        }
        catch (Exception error)
        {
            Log.Error("The cloud file could not be saved: " + error.Message);
            return false;
        }
    }

    /// <summary>Stores the record as it is now. The frame pays only for a copy; the JSON is written on another thread.</summary>
    public async Task<bool> UploadAsync(PlayerData record)
    {
        var owner = Service<Authentication>().PlayerId;
        var snapshot = RecordSnapshot.Of(record);
        using var json = await MainThread.Offload(() => Task.FromResult(RecordJson.WriteStream(snapshot)));
        return Service<Authentication>().PlayerId == owner && await SaveFileStream(SaveKey, json);
    }

    private static async Task<T?> ParseAsync<T>(Stream stream) where T : class, new()
    {
        var blank = new T();
        List<string> passedOver = [];
        var record = await MainThread.Offload(() => Task.FromResult(RecordJson.ReadStored(blank, stream, passedOver)));
        if (record is null)
            Log.Error("The cloud file does not hold a record.");
        else if (passedOver.Count > 0)
            Log.Warning("Parts of the stored record could not be read and were left at their defaults: " + string.Join(", ", passedOver));
        return record;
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

    // The stored file stays as it is, since saves are held back; the copy is for whoever can mend it by hand.
    private static async Task<string?> KeepAsideAsync(byte[] bytes)
    {
        var path = Path.Combine(Service<AppFolders>().Data, $"unreadable-record-{DeviceNow:yyyyMMdd-HHmmss}.json");
        try
        {
            await MainThread.Offload(() =>
            {
                PrivateFiles.WriteWhole(path, bytes);
                return Task.CompletedTask;
            });
            return path;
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
            if (await UploadAsync(new PlayerData()) && await ParseAsync<PlayerData>(await Cloud.LoadAsync(SaveKey)) is { } record)
                hub?.playerData = record;
        }
        catch (ServiceException error)
        {
            Log.Error("The new cloud file could not be read back: " + error.Message);
        }
    }
}
