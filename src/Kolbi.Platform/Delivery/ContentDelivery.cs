namespace Kolbi.Platform;

/// <summary>Fetches a label's bundles into the cache and makes their files the ones that the app loads.</summary>
public sealed class ContentDelivery
{
    private readonly WebRequests web;
    private readonly IDevice device;
    private readonly string folder;
    private readonly Dictionary<string, List<RemoteBundle>> complete = [];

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
            return CacheOf(name);
        }).ToList();
        return TryOnDiskAsync(() => caches.ForEach(cache => cache.Clear()));
    }

    private BundleCache CacheOf(string label) => new(Path.Combine(folder, label));

    private async Task<(List<RemoteBundle> All, List<RemoteBundle> Missing)> CompareAsync(
        string label, ContentOperation operation, CancellationToken cancellation)
    {
        var call = web.To(WebService.Content, HttpMethod.Get, "/content/" + Uri.EscapeDataString(label));
        var listed = (await web.SendAsync(call, cancellation)).Read<BundleList>().Bundles;
        if (listed is null || listed.Exists(bundle => bundle is not { IsWellFormed: true }))
            throw ServiceException.Unreadable();

        List<RemoteBundle> bundles = listed!;
        List<RemoteBundle> missing = [];
        var cache = CacheOf(label);
        await OnDiskAsync(() => Task.Run(() => missing = bundles.FindAll(bundle => !cache.IsIntact(bundle))));
        operation.TotalBytes = missing.Sum(bundle => bundle.Size);
        return (bundles, missing);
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

    private Task OnDiskAsync(Func<Task> work) => Runtime.Current.MainThread.Offload(async () =>
    {
        await disk.WaitAsync();
        try
        {
            await work();
        }
        finally
        {
            disk.Release();
        }
    });
}
