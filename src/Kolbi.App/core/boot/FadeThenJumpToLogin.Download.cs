/*
 * Measures the remote content, downloads it and enters the login scene. Measure passes its result
 * to OnDownloadSizeChecked, which shows a notice, asks before downloading, or enters at once when
 * nothing is missing. After consent, DownloadUntilDone looks for stalls while Watch, started
 * beside it on the same operation, handles its end. Releasing the operation is how the first tells
 * the second to give up on that attempt.
 */
namespace Kolbi.App;

public sealed partial class FadeThenJumpToLogin
{
    /// <summary>
    /// A float, so dividing a byte count by it keeps the fraction: 1,572,864 bytes give 1.5.
    /// </summary>
    private const float BytesPerMegabyte = 1 << 20;
    private const float StallSeconds = 5;

    /// <summary>The loading screen has no way out, so a download is not restarted for ever. Finished bundles are kept.</summary>
    private const int MostRestarts = 3;

    public Node ProgressPanel = null!;
    public Slider progressBar = null!;
    public Label ProgressText = null!;
    public Label TotalSize = null!;
    public string preloadLabel = "Preload";

    /// <summary>Asks before the download.</summary>
    public Node TotalSizeDownload = null!;

    /// <summary>Says that the disk is too full.</summary>
    public Node Error = null!;
    public long totalSizeInBytes;

    private static ContentDelivery Delivery => Service<ContentDelivery>();

    public void StartDownload()
    {
        TotalSizeDownload.Hide();
        StartRoutine(DownloadUntilDone());
        ClearCacheAndPreload();
    }

    /// <summary>
    /// Only shows the loading object; the cache is left as it is, and the download is started by
    /// the caller.
    /// </summary>
    public void ClearCacheAndPreload() => LoadingSingleton.Instance.LoadingObj.Show();

    /// <summary>Downloads without restarting a download that stalls.</summary>
    public void PreloadAssets(long _totalBytes)
    {
        totalSizeInBytes = _totalBytes;
        StartRoutine(Watch(Delivery.Download(preloadLabel)));
    }

    /// <summary>
    /// Polls once a frame and shows a fraction as a percentage, 0.256 as 25.6%. The panel is hidden
    /// at the end whether the operation succeeded or not.
    /// </summary>
    public Routine TrackProgress(ContentOperation operation)
    {
        while (!operation.IsDone)
        {
            progressBar.Value = operation.Progress;
            ProgressText.Text = $"{operation.Progress * 100:F1}%";
            yield return Wait.Frame;
        }

        ProgressPanel.Hide();
    }

    /// <summary>
    /// The comparison is strict: 104,857,600 bytes are 100 MB and do not fit in exactly 100 free.
    /// </summary>
    public bool IsEnoughDiskSpace(long requiredSpaceInBytes) => requiredSpaceInBytes / BytesPerMegabyte < Delivery.FreeMegabytes;

    public void ClearCache()
    {
        var clearing = Delivery.ClearCacheAsync(preloadLabel);
        this.After(Wait.For(clearing), () => OnCacheCleared(clearing));
    }

    public void OnCacheCleared(Task<bool> handle)
    {
        // The first test keeps GetResult from throwing when the task failed or was cancelled; both
        // count as not cleared.
        if (handle.IsCompletedSuccessfully && handle.GetAwaiter().GetResult())
            Log.Info("Cache cleared successfully.");
        else
            Log.Error("Failed to clear cache.");
    }

    public Routine ClearAllAssetCoro()
    {
        foreach (var label in Delivery.CachedLabels)
            yield return Wait.For(Delivery.ClearCacheAsync(label));
        yield return Wait.For(Delivery.ClearCacheAsync());
    }

    private Routine Measure()
    {
        ProgressPanel.Show();
        var measurement = Delivery.GetDownloadSize(preloadLabel);
        // Waiting for the tracker means the measurement is done and the panel hidden before the
        // result is judged and a notice can appear.
        yield return Wait.For(TrackProgress(measurement));
        OnDownloadSizeChecked(measurement);
    }

    private void OnDownloadSizeChecked(ContentOperation measurement)
    {
        if (!measurement.Succeeded)
        {
            Log.Error("Failed to check download size.");
            ShowFailure(measurement.IsUnreachable);
            return;
        }

        totalSizeInBytes = measurement.TotalBytes;
        TotalSize.Text = $"{totalSizeInBytes / BytesPerMegabyte:F2} MB";
        Log.Info("Total size to download: " + TotalSize.Text);
        if (!IsEnoughDiskSpace(totalSizeInBytes))
        {
            Log.Error("Not enough disk space for the download.");
            Error.Show();
        }
        else if (totalSizeInBytes > 0)
        {
            TotalSizeDownload.Show();
        }
        else
        {
            Log.Info("No assets to download.");
            EnterGame();
        }
    }

    /// <summary>
    /// The count starts at 0 and a restart needs it below 3, so a download that keeps stalling is
    /// tried four times before the connection is blamed.
    /// </summary>
    private Routine DownloadUntilDone(int restarts = 0)
    {
        var download = Delivery.Download(preloadLabel);
        StartRoutine(Watch(download));
        float lastProgress = 0, timeStuck = 0;
        while (!download.IsDone)
        {
            var progress = download.Progress;
            // Progress counts as unchanged within a millionth of its value, so at 0.5 a step of
            // 0.0000005 or less is a stall. Two zeros are equal too, so waiting for the first byte
            // also adds up. Any larger change sets the time back to 0.
            timeStuck = Math.Abs(progress - lastProgress) <= 1e-6f * Math.Max(progress, lastProgress)
                ? timeStuck + Time.Delta
                : 0;
            lastProgress = progress;
            if (timeStuck > StallSeconds)
            {
                Log.Warning("Download stuck, restarting...");
                // This wakes the Watch of this attempt, which then leaves without a notice and
                // without entering the game. The restart makes a new operation with its own Watch.
                download.Release();
                if (restarts < MostRestarts)
                    this.After(Wait.Seconds(1), () => StartRoutine(DownloadUntilDone(restarts + 1)));
                else
                    ShowFailure(unreachable: true);
                yield break;
            }

            yield return Wait.Frame;
        }

        // Only logged here; Watch acts on the outcome.
        if (download.Succeeded)
            Log.Info("Download complete!");
        else
            Log.Error("Download failed!");
    }

    private Routine Watch(ContentOperation download)
    {
        var loading = LoadingSingleton.Instance;
        loading.StartRoutine(loading.TrackProgress(download));
        yield return Wait.Until(() => download.IsDone || download.IsReleased);
        // Has to come before the test for success, or a stalled attempt about to be restarted
        // would be reported as a failure.
        if (download.IsReleased)
            yield break;

        if (!download.Succeeded)
        {
            Log.Error("Failed to preload assets.");
            ShowFailure(download.IsUnreachable);
            yield break;
        }

        Log.Info("Preloading complete! Entering the game...");
        download.Release();
        // The login scene is entered only after the catalogue update has ended.
        yield return Wait.For(Delivery.UpdateCataloguesAsync());
        EnterGame();
    }

    /// <param name="unreachable">No reply came, or nothing more of the download: only then is the connection to blame.</param>
    private void ShowFailure(bool unreachable)
    {
        // The loading screen has no way out, so it must go before a notice asks for an answer. Low
        // disk space outranks the given cause: a stall on a nearly full disk shows Error, not
        // Unreachable.
        LoadingSingleton.Instance.LoadingObj.Hide();
        (DiskSpace.IsLow ? Error : unreachable ? Unreachable : Failed).Show();
    }

    private static void EnterGame()
    {
        Log.Info("Game started!");
        MainScene.Prefetch();
        LoadingSingleton.Instance.StartLoading(SceneNames.Login);
    }
}
