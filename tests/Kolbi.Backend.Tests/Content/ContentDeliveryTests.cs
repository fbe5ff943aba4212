/*
 * Serves a small content folder made for the test and checks how its files are packed into zip
 * bundles, described and offered for download. InitializeAsync fills the folder before the backend
 * starts, using the shipped labels.json, so the expected bundles follow from the shipped labels
 * and the file names chosen here. BundlesAsync reads the list for the Preload label, and the tests
 * compare it with the downloaded bytes or with the zips in the data folder.
 */
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Kolbi.Backend.Tests.Content;

public sealed class ContentDeliveryTests : IAsyncLifetime
{
    private readonly string content = Directory.CreateTempSubdirectory("kolbi-content-").FullName;
    private TestBackend backend = null!;

    public async Task InitializeAsync()
    {
        Write("catalogue/labels.json", File.ReadAllText(Path.Combine(BackendOptions.ShippedContentDir, "catalogue/labels.json")));
        // The name art/boot is the beginning of art/boots, yet only the latter is expected in a
        // bundle. The file under texts must stay out too.
        string[] names = ["art/room/day.svg", "art/boots/red.svg", "art/boot/logo.svg", "audio/a.ogg", "texts/a.json"];
        foreach (var name in names)
            Write(name, name);

        backend = await TestBackend.StartAsync(contentDir: content);
    }

    public async Task DisposeAsync()
    {
        // The backend stops first, so that it is no longer using the folder when that is deleted.
        await backend.DisposeAsync();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public async Task BundlesHoldTheLabelsFilesAndMatchTheirSizesAndHashes()
    {
        var names = new List<string>();
        foreach (var bundle in await BundlesAsync())
        {
            var bytes = (await backend.Http.CallAsync($"GET {bundle["url"]}")).Bytes;
            using var zip = new ZipArchive(new MemoryStream(bytes));
            Assert.Equal(bytes.Length, (int)bundle["size"]!);
            // Entry.Length is the size after unpacking, so this sum differs from the size of the
            // zip itself.
            Assert.Equal(zip.Entries.Sum(entry => entry.Length), (long)bundle["unpackedSize"]!);
            Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(bytes)), (string?)bundle["sha256"]);
            names.AddRange(zip.Entries.Select(entry => entry.FullName));
        }

        Assert.Equal(["art/boots/red.svg", "art/room/day.svg", "audio/a.ogg"], names);
    }

    [Fact]
    public async Task OnlyAChangedFolderGetsANewHashAndAnUntouchedOneIsNotPackedAgain()
    {
        var before = await BundlesAsync();
        var packedAudio = Assert.Single(Directory.GetFiles(Path.Combine(backend.DataDir, "bundles"), "*audio*.zip"));
        // The old date serves as a mark: packing the audio again would replace it with the present
        // time.
        File.SetLastWriteTimeUtc(packedAudio, DateTime.UnixEpoch);

        // Only the file's date changes here, not its text, so the hashes must stay as they were
        // even after a restart.
        File.SetLastWriteTimeUtc(Path.Combine(content, "art/room/day.svg"), DateTime.UnixEpoch);
        await backend.RestartAsync();
        Assert.Equal(before.Select(Hash), (await BundlesAsync()).Select(Hash));

        Write("art/room/day.svg", "repainted");
        // The art bundle comes first and changes; the audio bundle comes second and does not. No
        // restart lies between, so the running backend has to notice the new text.
        Assert.Equal([false, true], before.Zip(await BundlesAsync(), (old, now) => Hash(old) == Hash(now)));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(packedAudio));
        // Two zips mean that the art bundle from before the change is no longer kept.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(backend.DataDir, "bundles"), "*.zip").Length);
    }

    /// <summary>
    /// The texts folder exists but is in no Preload bundle, and nothing was written under video.
    /// The escaped slash keeps the last path from being shortened before it is sent.
    /// </summary>
    [Theory]
    [InlineData("/content/Other")]
    [InlineData("/content/Preload/texts")]
    [InlineData("/content/Preload/video")]
    [InlineData("/content/Preload/..%2Fcatalogue")]
    public async Task NothingOutsideALabelIsServed(string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await backend.Http.CallAsync($"GET {path}")).Status);

    private static string Hash(JsonNode bundle) => (string)bundle["sha256"]!;

    private async Task<List<JsonNode>> BundlesAsync() =>
        [.. (await backend.Http.CallAsync("GET /content/Preload")).Json["bundles"]!.AsArray().OfType<JsonNode>()];

    private void Write(string name, string text)
    {
        var path = Path.Combine(content, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
