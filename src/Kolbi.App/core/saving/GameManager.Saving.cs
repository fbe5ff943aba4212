namespace Kolbi.App;

// Saving. One upload runs at a time and carries the whole record, so an older one can never overwrite a newer one.
public sealed partial class GameManager
{
    private const double LongestRetrySeconds = 60;
    private const int FailuresBeforeWarning = 3;

    public SaveMeneger sm = null!;

    /// <summary>Seconds from the start of one upload to the earliest start of the next.</summary>
    public float DelaySave = 1.5f;

    /// <summary>Until this is set the record is a blank one, and saving it would wipe out the user's.</summary>
    public bool isLoadSaveDone;

    private bool saveWanted;
    private Task upload = Task.CompletedTask;
    private RoutineHandle? uploading;
    private double holdEndsAt;
    private double retryAt;
    private int failedUploads;
    private bool refusedAsTooLarge;

    /// <summary>The hold after an upload's start is running.</summary>
    public bool isSaving => Time.RealNow < holdEndsAt;

    /// <summary>A save was asked for that has not reached the cloud yet.</summary>
    public bool HasPendingSave => saveWanted || !upload.IsCompleted;

    public static Stream ConvertJsonToStream(string jsonString) => SaveMeneger.ConvertJsonToStream(jsonString);

    /// <summary>Cheap enough to call after every change: during a hold it only notes that another upload is due.</summary>
    public void Save()
    {
        Log.Info("Save");
        if (!isLoadSaveDone)
            return;

        saveWanted = true;
        retryAt = 0;
        if (uploading is not { IsRunning: true })
            uploading = StartRoutine(UploadWhilePending());
    }

    /// <summary>Sends a pending save without waiting for the hold. Await it before quitting and before signing out.</summary>
    /// <returns>False when the upload failed; the save is then still pending.</returns>
    public async Task<bool> FlushSaveAsync()
    {
        var hasTried = false;
        while (HasPendingSave)
        {
            if (upload.IsCompleted)
            {
                if (hasTried && failedUploads > 0)
                    return false;
                upload = UploadAsync();
                hasTried = true;
            }

            await upload;
        }

        return true;
    }

    /// <summary>Takes the record from the local fallback file.</summary>
    public void Load() => playerData = sm.LoadSave(playerData);

    public void DeleteSave() => sm.DeleteSave();

    private Routine UploadWhilePending()
    {
        while (HasPendingSave)
        {
            if (upload.IsCompleted && !isSaving && Time.RealNow >= retryAt)
                upload = UploadAsync();
            yield return Wait.Frame;
        }
    }

    private async Task UploadAsync()
    {
        saveWanted = false;
        holdEndsAt = Time.RealNow + DelaySave;
        var outcome = await sm.UploadAsync(playerData);
        if (outcome == SaveOutcome.Saved)
        {
            failedUploads = 0;
            refusedAsTooLarge = false;
            return;
        }

        failedUploads++;
        var changedMeanwhile = saveWanted;
        saveWanted = true;
        if (outcome == SaveOutcome.TooLarge)
        {
            // The same record would be refused again, so only a change, which may make it smaller, is worth sending.
            if (!changedMeanwhile)
                retryAt = double.PositiveInfinity;
            if (!refusedAsTooLarge)
                WarningBoxes.Show("Save_TooLarge");
            refusedAsTooLarge = true;
            return;
        }

        // A long time offline should cost next to nothing, so the pauses grow. A new change cuts them short.
        if (!changedMeanwhile)
            retryAt = Time.RealNow + Math.Min(LongestRetrySeconds, DelaySave * Math.Pow(2, failedUploads - 1));

        // A network often comes back by itself; a full disk needs the user, who may have missed the last warning.
        if (DiskSpace.IsLow)
            WarningBoxes.Show("Save_DiskFull");
        else if (failedUploads == FailuresBeforeWarning)
            WarningBoxes.Show("Save_Delayed");
    }
}
