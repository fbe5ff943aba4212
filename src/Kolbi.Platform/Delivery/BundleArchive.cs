/*
 * Unpacks a zip into a private folder entry by entry, checking each target path before anything is
 * created there and counting bytes as they are decompressed. A failure throws midway and leaves
 * what was already written, so BundleCache.AddAsync unpacks into a draft folder that it deletes
 * afterwards.
 */
using System.IO.Compression;

namespace Kolbi.Platform;

internal static class BundleArchive
{
    /// <summary>Writes plain files only, all inside the folder, and no more bytes than were announced.</summary>
    public static void Unpack(string zipPath, string folder, long maxBytes)
    {
        // The closing separator makes the prefix test below match whole folder names: under
        // "/c/unpacking/", the entry "../unpacking2/x" resolves to "/c/unpacking2/x" and is
        // refused.
        var root = PrivateFiles.CreateFolder(folder) + Path.DirectorySeparatorChar;
        using var zip = ZipFile.OpenRead(zipPath);
        var chunk = new byte[64 * 1024];
        foreach (var entry in zip.Entries.Where(entry => entry.Name.Length > 0))
        {
            var path = Path.GetFullPath(entry.FullName, root);
            if (!path.StartsWith(root, StringComparison.Ordinal))
                throw new InvalidDataException("A bundle's file would land outside its folder.");

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var source = entry.Open();
            using var target = PrivateFiles.OpenToWrite(path, FileMode.CreateNew);
            while (source.Read(chunk) is > 0 and var count)
            {
                // One budget covers all entries and is charged before the write: of 100000 bytes,
                // a chunk of 65536 leaves 34464, and a second full one throws unwritten.
                maxBytes -= count;
                if (maxBytes < 0)
                    throw new InvalidDataException("A bundle unpacks to more than it announced.");
                target.Write(chunk, 0, count);
            }
        }
    }
}
