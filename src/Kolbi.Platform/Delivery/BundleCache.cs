/*
 * Receives, checks, unpacks and prunes the bundles of one label. A bundle goes from the stream
 * into a zip, where its size and hash are checked, then into a draft folder, and is moved under
 * its hash before its seal is written; later the seal is compared with a fresh hash of the files.
 * The zip and the draft have fixed names, so two additions to one folder must not overlap;
 * ContentDelivery runs this disk work one piece at a time.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kolbi.Platform;

/// <summary>
/// One label's bundles on the disk. Each is a folder named by the zip's hash, and beside it a seal: a hash of the unpacked
/// files, written last. A bundle whose files no longer match their seal, or that has none, is not there.
/// </summary>
internal sealed class BundleCache(string folder)
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>
    /// The hash serves as a path segment, which relies on RemoteBundle.IsWellFormed having limited
    /// it to 64 lowercase hex digits.
    /// </summary>
    public string FolderOf(RemoteBundle bundle) => Path.Combine(folder, bundle.Sha256);

    /// <summary>The names of the bundles on the disk that are there whole, each one's hash.</summary>
    public HashSet<string> IntactNames()
    {
        try
        {
            return Directory.Exists(folder)
                ? [.. Directory.EnumerateDirectories(folder).Select(Path.GetFileName).OfType<string>().Where(IsIntact)]
                : [];
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            // A folder that cannot be listed counts as an empty cache, so its bundles are reported
            // missing and downloaded again.
            return [];
        }
    }

    private bool IsIntact(string name)
    {
        var (files, seal) = (Path.Combine(folder, name), Path.Combine(folder, name) + ".seal");
        try
        {
            return File.Exists(seal) && File.ReadAllBytes(seal).SequenceEqual(HashFiles(files));
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            return false;
        }
    }

    /// <summary>Nothing is unpacked before the hash has been checked, and a failure leaves nothing behind.</summary>
    public async Task AddAsync(RemoteBundle bundle, Stream source, Action<int> received, CancellationToken cancellation)
    {
        PrivateFiles.CreateFolder(folder);
        var (zip, draft) = (Path.Combine(folder, "download.zip"), Path.Combine(folder, "unpacking"));
        try
        {
            await ReceiveAsync(bundle, source, zip, received, cancellation);
            // A run that was killed may have left a draft. Its files would make Unpack fail, as
            // that only creates new ones, or would end up inside this bundle.
            Delete(draft);
            BundleArchive.Unpack(zip, draft, bundle.UnpackedSize);
            // Directory.Move needs a free target, and a damaged copy of the same bundle may still
            // be there.
            Delete(FolderOf(bundle));
            Directory.Move(draft, FolderOf(bundle));
            PrivateFiles.WriteWhole(SealOf(bundle), HashFiles(FolderOf(bundle)));
        }
        finally
        {
            Delete(zip);
            Delete(draft);
        }
    }

    public void KeepOnly(List<RemoteBundle> bundles)
    {
        // Except compares path text, so CreateFolder must return the folder spelled as FolderOf
        // spells it, or wanted bundles would go too. Leftover drafts and seals without a listed
        // bundle are deleted as well, and an empty list empties the folder.
        var wanted = bundles.SelectMany(bundle => new[] { FolderOf(bundle), SealOf(bundle) });
        foreach (var stale in Directory.GetFileSystemEntries(PrivateFiles.CreateFolder(folder)).Except(wanted))
            Delete(stale);
    }

    public void Clear() => Delete(folder);

    private static async Task ReceiveAsync(
        RemoteBundle bundle, Stream source, string path, Action<int> received, CancellationToken cancellation)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using var file = PrivateFiles.OpenToWrite(path, FileMode.Create);
        var chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            // Position is what was written so far: with a listed size of 100 and 60 written, a
            // chunk of 50 throws before it reaches the disk. A download that is too short fails at
            // the hash instead.
            if (file.Position + count > bundle.Size)
                throw new InvalidDataException($"The bundle '{bundle.Name}' is larger than listed.");

            hash.AppendData(chunk, 0, count);
            file.Write(chunk, 0, count);
            received(count);
        }

        if (Convert.ToHexStringLower(hash.GetHashAndReset()) != bundle.Sha256)
            throw new InvalidDataException($"The bundle '{bundle.Name}' does not match its hash.");
    }

    private static byte[] HashFiles(string root)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Ordinal order keeps the hash independent of the file system's listing order and of the
        // culture. Changing the order or what is hashed invalidates existing seals, so those
        // bundles would be downloaded again.
        foreach (var path in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var file = File.OpenRead(path);
            // With the relative path in the hash, a renamed or moved file breaks the seal even
            // when its content is unchanged.
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(root, path)));
            hash.AppendData(SHA256.HashData(file));
        }

        return hash.GetHashAndReset();
    }

    private static void Delete(string path)
    {
        // A path that does not exist is passed over silently, which lets AddAsync clean up
        // whichever step failed.
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else if (File.Exists(path))
            File.Delete(path);
    }

    private string SealOf(RemoteBundle bundle) => FolderOf(bundle) + ".seal";
}
