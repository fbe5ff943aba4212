/*
 * Turns a label's content folder into a zip with a JSON index beside it, both named after label,
 * folder and fingerprint. Get lists the folder, works out the name and returns the indexed bundle
 * if its zip is still there at the recorded size; otherwise it clears older versions and packs.
 * GetIntact adds a hash check around Get. One lock covers looking up, deleting and packing, so two
 * requests on the same shelf object don't pack the same folder at once.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kolbi.Backend.Content;

/// <summary>
/// Packs content folders into zip files and keeps them. A bundle is filed under a fingerprint of its files' names, sizes
/// and dates, so finding it up to date costs one directory listing.
/// </summary>
internal sealed class BundleShelf(BackendOptions options)
{
    // One date for every entry: the same files then give the same hash, and a rebuilt app downloads nothing again.
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Compared with exact case, so a ".PNG" file would still go through the compressor.
    /// </summary>
    private static readonly string[] AlreadyCompressed = [".ogg", ".mp3", ".png", ".webp", ".jpg"];

    private readonly string shelf = Path.GetFullPath(options.BundleDir ?? Path.Combine(options.DataDir, "bundles"));
    private readonly Lock packing = new();

    public string PathOf(Bundle bundle) => Path.Combine(shelf, bundle.FileName);

    /// <returns>Null when the folder is missing or has nothing to deliver.</returns>
    public Bundle? Get(string labelName, Label label, string folder)
    {
        var files = List(folder, label.Except);
        if (files.Count == 0)
            return null;

        // The closing dot keeps the clean-up below to this folder: "main.cat." does not match
        // "main.cats.1f.zip".
        var prefix = $"{labelName}.{folder}.";
        var stem = prefix + Fingerprint(files);
        var index = Path.Combine(shelf, stem + ".json");
        lock (packing)
        {
            // Both halves must agree: a readable index that names a file, and a zip of the
            // recorded length. A missing or cut-off zip therefore leads to packing again.
            if (ReadIndex(index) is { FileName: not null } kept
                && new FileInfo(PathOf(kept)) is { Exists: true } zip && zip.Length == kept.Size)
                return kept;

            PrivateFolder.Create(shelf);
            foreach (var stale in Directory.GetFiles(shelf, prefix + "*"))
            {
                if (!Path.GetFileName(stale).StartsWith(stem, StringComparison.Ordinal))
                    File.Delete(stale);
            }

            // The zip is complete before its index is written. If the work stops in between, the
            // next call finds no index and packs again.
            var bundle = Pack(folder, stem + ".zip", files);
            WriteWhole(index, stream => JsonSerializer.Serialize(stream, bundle));
            return bundle;
        }
    }

    /// <summary>Also reads the whole file, which is worth it only before a download, and packs a damaged one anew.</summary>
    public Bundle? GetIntact(string labelName, Label label, string folder)
    {
        lock (packing)
        {
            // Deleting the damaged zip makes the second Get fail its existence check and pack
            // anew. Get takes the same lock again, which Lock allows on the thread that holds it.
            if (Get(labelName, label, folder) is { } bundle && HashOf(PathOf(bundle)) != bundle.Sha256)
                File.Delete(PathOf(bundle));
            return Get(labelName, label, folder);
        }
    }

    private static string HashOf(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    /// <summary>
    /// A missing or malformed index gives null, which Get treats as nothing packed yet; other read
    /// errors go up to the caller.
    /// </summary>
    private static Bundle? ReadIndex(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Bundle>(File.ReadAllBytes(path)) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Depends on the list's ordinal sorting, since another order would give another hash. The
    /// first 8 bytes of the hash become 16 hex digits.
    /// </summary>
    private static string Fingerprint(SortedList<string, FileInfo> files)
    {
        var listing = new StringBuilder();
        foreach (var (name, file) in files)
            listing.Append(CultureInfo.InvariantCulture, $"{name}\n{file.Length}\n{file.LastWriteTimeUtc.Ticks}\n");

        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(listing.ToString())), 0, 8);
    }

    /// <summary>
    /// Writes to a draft in the same folder and moves it over the target once the stream is closed,
    /// so the final name never holds a half-written file. After a successful move the last delete
    /// finds nothing and does nothing; after a failure it removes the draft.
    /// </summary>
    private static void WriteWhole(string path, Action<Stream> write)
    {
        var draft = $"{path}.{Path.GetRandomFileName()}";
        try
        {
            using (var stream = File.Create(draft))
                write(stream);

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private SortedList<string, FileInfo> List(string folder, IReadOnlyList<string> except)
    {
        var files = new SortedList<string, FileInfo>(StringComparer.Ordinal);
        var source = new DirectoryInfo(Path.Combine(options.ContentDir, folder));
        foreach (var file in source.Exists ? source.EnumerateFiles("*", SearchOption.AllDirectories) : [])
        {
            // Names are relative to the content root, so they begin with the folder itself, and
            // the exceptions must be written the same way. "cat/raw" leaves out "cat/raw/a.png"
            // but not "cat/rawer/a.png".
            var name = Path.GetRelativePath(options.ContentDir, file.FullName).Replace(Path.DirectorySeparatorChar, '/');
            if (!except.Any(left => name.StartsWith(left + "/", StringComparison.Ordinal)))
                files.Add(name, file);
        }

        return files;
    }

    private Bundle Pack(string folder, string fileName, SortedList<string, FileInfo> files)
    {
        var path = Path.Combine(shelf, fileName);
        WriteWhole(path, stream =>
        {
            // Disposing the archive writes the zip's directory, while leaveOpen leaves closing the
            // stream to WriteWhole.
            using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            foreach (var (name, file) in files)
            {
                var isDense = AlreadyCompressed.Contains(file.Extension);
                var entry = zip.CreateEntry(name, isDense ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
                entry.LastWriteTime = EntryDate;
                using var source = file.OpenRead();
                using var target = entry.Open();
                source.CopyTo(target);
            }
        });

        return new Bundle(folder, fileName, new FileInfo(path).Length, files.Values.Sum(file => file.Length), HashOf(path));
    }
}
