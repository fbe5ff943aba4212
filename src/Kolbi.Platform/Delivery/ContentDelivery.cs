namespace Kolbi.Platform;

/// <summary>Fetches a label's bundles into the cache and makes their files the ones that the app loads.</summary>
public sealed class ContentDelivery
{
    private readonly WebRequests web;
    private readonly IDevice device;
    private readonly string folder;
    private readonly Dictionary<string, List<RemoteBundle>> complete = [];
    private readonly Dictionary<string, Task<HashSet<string>>> checkedAhead = [];

    // A released download may still be cleaning up when the next one starts.
    private readonly SemaphoreSlim disk = new(1);

    internal ContentDelivery(WebRequests web, string folder, IDevice device)
    {
        this.web = web;
        this.device = device;
        this.folder = folder;
    }

    /// <summary>On the disk that holds the cache.</summary>
    public long FreeMegabytes => device.FreeMegabytes(PrivateFiles.CreateFolder(folder));

    /// <summary>The labels that have anything in the cache.</summary>
    public IReadOnlyList<string> CachedLabels =>
        [.. new DirectoryInfo(PrivateFiles.CreateFolder(folder)).EnumerateDirectories().Select(label => label.Name)];

    /// <summary>
    /// Starts checking the label's bundles on the disk, so that the next <see cref="GetDownloadSize"/> or
    /// <see cref="Download"/> finds it done: hashing every file takes longer than asking for the list.
    /// </summary>
    public void CheckAhead(string label) => checkedAhead[label] = CheckAsync(label);

    /// <summary>
    /// Finds <see cref="ContentOperation.TotalBytes"/>. A damaged bundle counts as missing.
    /// When nothing is missing, the label's content is in use from then on.
    /// </summary>
    public ContentOperation GetDownloadSize(string label) => new(async (operation, cancellation) =>
    {
        var (bundles, missing) = await CompareAsync(label, operation, cancellation);
        if (missing.Count > 0)
            return;

        complete[label] = bundles;
        await UpdateCataloguesAsync();
    });

    /// <summary>The files come into use with <see cref="UpdateCataloguesAsync"/>.</summary>
    public ContentOperation Download(string label) => new(async (operation, cancellation) =>
    {
        var (bundles, missing) = await CompareAsync(label, operation, cancellation);
        var cache = CacheOf(label);
        await OnDiskAsync(async () =>
        {
            foreach (var bundle in missing)
            {
                using var response = await web.OpenAsync(web.To(WebService.Content, HttpMethod.Get, bundle.Url), cancellation);
                await using var zip = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(cancellation);
                await cache.AddAsync(bundle, zip, operation.AddDownloaded, cancellation);
            }
        });
        complete[label] = bundles;
    });

    /// <summary>Mounts every label that is complete, and deletes the bundles that it no longer lists.</summary>
    public async Task UpdateCataloguesAsync()
    {
        foreach (var (label, bundles) in complete.ToList())
        {
            var cache = CacheOf(label);
            bundles.ForEach(bundle => Runtime.Current.Content.Mount(cache.FolderOf(bundle)));
            await TryOnDiskAsync(() => cache.KeepOnly(bundles));
        }
    }

    /// <summary>Of one label, or of all. False when something could not be deleted.</summary>
    public Task<bool> ClearCacheAsync(string? label = null)
    {
        var caches = (label is null ? CachedLabels : [label]).Select(name =>
        {
            complete.Remove(name);
            checkedAhead.Remove(name);
            return CacheOf(name);
        }).ToList();
        return TryOnDiskAsync(() => caches.ForEach(cache => cache.Clear()));
    }

    private BundleCache CacheOf(string label) => new(Path.Combine(folder, label));

    private async Task<(List<RemoteBundle> All, List<RemoteBundle> Missing)> CompareAsync(
        string label, ContentOperation operation, CancellationToken cancellation)
    {
        // The disk is checked while the list is on its way, unless that was started earlier. A check is used once, as what
        // follows it changes the disk.
        var intact = checkedAhead.Remove(label, out var ahead) ? ahead : CheckAsync(label);
        var call = web.To(WebService.Content, HttpMethod.Get, "/content/" + Uri.EscapeDataString(label));
        var listed = (await web.SendAsync(call, cancellation)).Read<BundleList>().Bundles;
        if (listed is null || listed.Exists(bundle => bundle is not { IsWellFormed: true }))
            throw ServiceException.Unreadable();

        List<RemoteBundle> bundles = listed!;
        var present = await intact;
        var missing = bundles.FindAll(bundle => !present.Contains(bundle.Sha256));
        operation.TotalBytes = missing.Sum(bundle => bundle.Size);
        return (bundles, missing);
    }

    private Task<HashSet<string>> CheckAsync(string label)
    {
        var cache = CacheOf(label);
        return OnDiskAsync(() => Task.Run(cache.IntactNames));
    }

    private async Task<bool> TryOnDiskAsync(Action work)
    {
        try
        {
            await OnDiskAsync(() => Task.Run(work));
            return true;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            Log.Warning($"Could not tidy the content cache: {error.Message}");
            return false;
        }
    }

    private Task OnDiskAsync(Func<Task> work) => OnDiskAsync(async () =>
    {
        await work();
        return true;
    });

    private Task<T> OnDiskAsync<T>(Func<Task<T>> work) => Runtime.Current.MainThread.Offload(async () =>
    {
        await disk.WaitAsync();
        try
        {
            return await work();
        }
        finally
        {
            disk.Release();
        }
    });
}
