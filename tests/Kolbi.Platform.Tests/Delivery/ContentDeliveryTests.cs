/*
 * Follows content bundles from a source folder through download and cache to reading, and checks
 * what happens when they are stale, damaged, stalled or malformed. The constructor publishes a
 * label with two folders and starts a host on that source. Finish starts an operation in the
 * engine and runs it until it is done; Measure and Install are built on it. A first download is
 * readable through Content only once UpdateCataloguesAsync has run, which is why Install does
 * both.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Kolbi.Platform.Tests;

public sealed class ContentDeliveryTests : IDisposable
{
    private const string Label = "Preload";

    /// <summary>
    /// The test class is created anew for each test case, so each has its own source folder.
    /// </summary>
    private readonly string source = Directory.CreateTempSubdirectory("kolbi-content-").FullName;
    private readonly PlatformHost host;

    public ContentDeliveryTests()
    {
        Publish("catalogue/labels.json", """{"Preload": {"folders": ["art", "audio"], "except": []}}""");
        Publish("art/room/day.svg", "day");
        Publish("audio/hello.ogg", "hello");
        // The folder "nothing" is never made, so content can come only from a download.
        host = new PlatformHost(options => options with { ContentDir = source }, contentRoot: Path.Combine(source, "nothing"));
    }

    private ContentDelivery Delivery => host.Get<ContentDelivery>();

    private ContentLibrary Content => host.Engine.Runtime.Content;

    private string[] CachedFiles => Directory.GetFiles(host.Get<AppFolders>().Cache, "*", SearchOption.AllDirectories);

    public void Dispose()
    {
        // The host goes first, as it works with the folder that is deleted next.
        host.Dispose();
        Directory.Delete(source, recursive: true);
    }

    [Fact]
    public void Content_is_downloaded_once_and_then_loaded_from_the_cache()
    {
        // Measured before the download, since afterwards nothing is left to fetch and the size is
        // 0.
        var size = Measure();
        var download = Finish(() => Delivery.Download(Label));
        Assert.Equal((true, size, 1f), (download.Succeeded, download.DownloadedBytes, download.Progress));
        // Downloading only fills the cache; the file is not visible until the catalogues are
        // updated.
        Assert.False(Content.Exists("art/room/day.svg"));
        host.Engine.Await(Delivery.UpdateCataloguesAsync);
        Assert.Equal("day", Content.ReadText("art/room/day.svg"));

        host.Restart();
        Assert.Equal(0, Measure());
        // After a restart the cached content is readable without another update of the catalogues.
        Assert.Equal("hello", Content.ReadText("audio/hello.ogg"));

        Assert.True(host.Engine.Await(() => Delivery.ClearCacheAsync()));
        Assert.Equal(size, Measure());
    }

    [Theory]
    [InlineData("changed at the source", false)]
    [InlineData("overwritten in the cache", false)]
    [InlineData("deleted from the cache", false)]
    [InlineData("overwritten in the cache", true)]
    [InlineData("deleted from the cache", true)]
    public void Only_a_bundle_that_is_stale_or_damaged_is_fetched_again(string fate, bool checkedAhead)
    {
        Install();
        // Both are taken while the cache is whole: the path of the file to spoil, and the count
        // that the repair must come back to.
        var (cached, filesBefore) = (Content.Resolve("art/room/day.svg"), CachedFiles.Length);
        host.Restart(fate switch
        {
            "changed at the source" => () => Publish("art/room/day.svg", "dawn"),
            "overwritten in the cache" => () => File.WriteAllText(cached, "bad"),
            _ => () => File.Delete(cached),
        });

        // Only starts the check, without waiting for its outcome; the measurement right after it
        // must still notice the damage.
        if (checkedAhead)
            host.Engine.Do(() => Delivery.CheckAhead(Label));
        Assert.NotEqual(0, Measure());
        Install();
        Assert.Equal(File.ReadAllText(Path.Combine(source, "art/room/day.svg")), Content.ReadText("art/room/day.svg"));
        // The one request comes from the first Install, so the second fetched the art bundle
        // alone.
        Assert.Single(host.Network.Requests("/content/Preload/audio"));
        // The new copy replaces the old one: a stale bundle left beside it would raise the count.
        Assert.Equal(filesBefore, CachedFiles.Length);
    }

    [Fact]
    public void A_stalled_download_can_be_released_and_started_again()
    {
        ContentOperation stalled = null!;
        using (host.Network.Hold("/content/Preload/audio"))
        {
            // With audio held back, the engine runs until part of the label has arrived, so
            // progress stands between nothing and all.
            host.Engine.Do(() => stalled = Delivery.Download(Label)).Run(1);
            Assert.InRange(stalled.Progress, 0.1f, 0.9f);
            // A released operation still reaches IsDone, but without Succeeded. Waiting for that
            // here keeps the hold in place until the download has ended.
            host.Engine.Do(stalled.Release).Until(() => stalled.IsDone);
        }

        Install();
        Assert.False(stalled.Succeeded);
        Assert.Equal("hello", Content.ReadText("audio/hello.ogg"));
    }

    /// <summary>
    /// Each row spoils one thing: the listed hash, the announced size (99 for an entry of 100
    /// bytes) or the entry's path. A null hash is replaced by the true one, so that a mismatch
    /// cannot be what fails the row.
    /// </summary>
    [Theory]
    [InlineData("art/a.svg", 100, "0000000000000000000000000000000000000000000000000000000000000000", "hash")]
    [InlineData("art/a.svg", 100, "../../settings.json", "could not be read")]
    [InlineData("art/a.svg", 99, null, "more than it announced")]
    [InlineData("../escaped.svg", 100, null, "outside")]
    [InlineData("../unpacking-next-door/escaped.svg", 100, null, "outside")]
    [InlineData("/escaped.svg", 100, null, "outside")]
    public void A_bad_bundle_fails_and_leaves_nothing(string entry, int announced, string? listedHash, string problem)
    {
        var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (var file = archive.CreateEntry(entry).Open())
            file.Write(new byte[100]);

        // The archive writes its directory when it is disposed, so the bytes are complete only
        // after the using block. ToArray still works on the stream that was closed with it.
        var bytes = zip.ToArray();
        var hash = listedHash ?? Convert.ToHexStringLower(SHA256.HashData(bytes));
        host.Network.Answer("/bad.zip", bytes);
        host.Network.Answer("/content/Preload", $$"""
            {"bundles": [{"name": "art", "url": "/bad.zip", "size": {{bytes.Length}}, "unpackedSize": {{announced}},
                          "sha256": "{{hash}}"}]}
            """);

        var download = Finish(() => Delivery.Download(Label));
        Assert.False(download.Succeeded);
        Assert.Contains(problem, download.Error);
        Assert.Empty(CachedFiles);
    }

    private void Publish(string path, string text)
    {
        // Makes the folders on the way, and the write replaces a file already there, which is how
        // a test changes the source.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(source, path))!);
        File.WriteAllText(Path.Combine(source, path), text);
    }

    private long Measure()
    {
        var measured = Finish(() => Delivery.GetDownloadSize(Label));
        Assert.True(measured.Succeeded, measured.Error);
        return measured.TotalBytes;
    }

    private void Install()
    {
        // Comparing Error with null, instead of testing Succeeded, puts the reason into the
        // message of a failed test.
        Assert.Null(Finish(() => Delivery.Download(Label)).Error);
        host.Engine.Await(Delivery.UpdateCataloguesAsync);
    }

    private ContentOperation Finish(Func<ContentOperation> start)
    {
        ContentOperation operation = null!;
        // Do has to have run start before Until first looks, or operation would still be null.
        host.Engine.Do(() => operation = start()).Until(() => operation.IsDone);
        return operation;
    }
}
