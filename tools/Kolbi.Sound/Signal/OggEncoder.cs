using System.Runtime.InteropServices;

namespace Kolbi.Sound;

internal static class OggEncoder
{
    /// <param name="mono">For speech: one channel at half the rate, which holds all there is of it.</param>
    public static void Write(string path, Vector2[] signal, bool mono)
    {
        var samples = new short[signal.Length * 2];
        var source = MemoryMarshal.Cast<Vector2, float>(signal);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(source[i] * short.MaxValue);

        // A fixed serial number makes the same source give the same bytes, so rendering again leaves no change to commit.
        string[] arguments = ["--quiet", "--raw", "--raw-rate", $"{Dsp.Rate}", "--serial", "1", "--output", path];
        string[] quality = mono ? ["--downmix", "--resample", $"{Dsp.Rate / 2}", "--quality", "3"] : ["--quality", "2"];
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ExternalProgram.Run("oggenc", "vorbis-tools", [.. arguments, .. quality, "-"], MemoryMarshal.AsBytes(samples.AsSpan()));
    }
}
