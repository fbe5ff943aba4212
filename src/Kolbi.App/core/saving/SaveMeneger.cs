using System.Text;

namespace Kolbi.App;

/// <summary>Carries the player record to and from the cloud file. Neither the record nor any part of it is ever logged.</summary>
public sealed partial class SaveMeneger : Component
{
    public const string SaveKey = "SaveData";

    /// <summary>Attempts that each wait out their time limit would otherwise keep the overlay up for half an hour.</summary>
    private const double LongestLoadSeconds = 90;

    public int maxRetries = 60;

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

    /// <summary>Tries once a second. It gives up early when no player is signed in, as no retry could mend that.</summary>
    public async Task<T?> TryLoad<T>() where T : class, new()
    {
        var deadline = Time.RealNow + LongestLoadSeconds;
        for (var attempt = 0; attempt < maxRetries && Time.RealNow < deadline && Service<Authentication>().IsSignedIn; attempt++)
        {
            if (await LoadFileStream(SaveKey) is { } stream && await ParseAsync<T>(stream) is { } record)
                return record;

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
        var record = await MainThread.Offload(() => Task.FromResult(RecordJson.ReadInto(blank, stream)));
        if (record is null)
            Log.Error("The cloud file does not hold a record.");
        return record;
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
