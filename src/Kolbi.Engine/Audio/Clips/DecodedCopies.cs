using System.Security.Cryptography;
using System.Text;

namespace Kolbi.Engine.Audio;

/// <summary>
/// Long sounds decoded once, into a folder, as 16-bit samples: decoding music costs more than the rest of an app at rest,
/// and reading it back costs next to nothing. A copy is named for its file's place, size and time, so a changed file is
/// decoded afresh; the least recently used go once the folder holds more than its budget.
/// </summary>
/// <param name="freeBytes">Bytes that may still be written on the disk of an existing folder.</param>
internal sealed class DecodedCopies(string folder, double longerThan, TimeProvider clock, Func<string, long> freeBytes)
{
    private const long Budget = 256L << 20;
    private const int ChunkFrames = 1 << 16;

    // A copy only saves work, so it never takes room that the user's own data may need.
    private const long LeftFree = 1L << 30;

    private readonly Queue<Action> waiting = [];
    private bool working;

    /// <summary>Seconds beyond which a sound is copied: shorter ones are mostly played once, and cost little to decode.</summary>
    public double LongerThan => longerThan;

    /// <returns>Where the copy of <paramref name="file"/> is or will be; null when the file cannot be found.</returns>
    public string? PlaceOf(string file)
    {
        try
        {
            var found = new FileInfo(file);
            var identity = $"{found.FullName}\n{found.Length}\n{found.LastWriteTimeUtc.Ticks}";
            var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(identity)), 0, 16).ToLowerInvariant();
            return Path.Combine(folder, name + ".pcm");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether the copy is there whole, which it is only once it is done. Marks it as used.</summary>
    public bool IsMade(string copy, ClipFormat format)
    {
        try
        {
            var found = new FileInfo(copy);
            if (!found.Exists || found.Length != BytesOf(format))
                return false;
            found.LastWriteTimeUtc = clock.GetUtcNow().UtcDateTime;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Decodes on a thread of the copies', one sound after another, beside whatever streams the same file meanwhile, and calls
    /// <paramref name="made"/> from there once the copy is whole. A copy that cannot be made (a full disk, a damaged file) is
    /// left unmade, as is one for which the disk has
    /// little room: the stream reports what is wrong with the file itself.
    /// </summary>
    public void Make(string copy, ClipFormat format, Func<IDecoder> open, Action made)
    {
        lock (waiting)
        {
            waiting.Enqueue(() =>
            {
                if (TryDecode(copy, format, open))
                    made();
            });
            if (working)
                return;
            working = true;
        }

        new Thread(Work) { Name = "Decoder", IsBackground = true, Priority = ThreadPriority.Lowest }.Start();
    }

    private void Work()
    {
        while (true)
        {
            Action next;
            lock (waiting)
            {
                if (!waiting.TryDequeue(out next!))
                {
                    working = false;
                    return;
                }
            }

            next();
        }
    }

    private static long BytesOf(ClipFormat format) => (long)format.Frames * format.Channels * sizeof(short);

    private bool TryDecode(string copy, ClipFormat format, Func<IDecoder> open)
    {
        var part = $"{copy}.{Guid.NewGuid():N}.part";
        try
        {
            Directory.CreateDirectory(folder);
            if (freeBytes(folder) < BytesOf(format) + LeftFree)
                return false;
            using (var reader = new DecodingReader(format, open))
            using (var output = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                var samples = new float[ChunkFrames * format.Channels];
                var bytes = new byte[samples.Length * sizeof(short)];
                for (int count; (count = reader.ReadFully(samples)) > 0;)
                {
                    Pcm16.Encode(samples.AsSpan(0, count), bytes);
                    output.Write(bytes, 0, count * sizeof(short));
                }

                if (output.Length != BytesOf(format))
                    throw new InvalidDataException("The file ended before its stated length.");
            }

            File.Move(part, copy, overwrite: true);
            KeepToBudget(copy);
            return true;
        }
        catch (Exception)
        {
            // Whatever went wrong, the sound still streams from its file.
            TryDelete(part);
            return false;
        }
    }

    private void KeepToBudget(string keep)
    {
        var kept = 0L;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            kept += file.Length;
            if (kept > Budget && file.FullName != Path.GetFullPath(keep))
                TryDelete(file.FullName);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
