/*
 * Runs another program with the given bytes as its input and returns its output as text, turning a
 * failed start or a nonzero exit code into a SoundException.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Kolbi.Sound;

internal static class ExternalProgram
{
    /// <returns>What the program printed, which must be short: it is read only after all input is written.</returns>
    public static string Run(string program, string package, string[] arguments, ReadOnlySpan<byte> input)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        try
        {
            using var process = Process.Start(start)!;
            process.StandardInput.BaseStream.Write(input);
            // Marks the end of the input; a program that reads to the end would otherwise keep
            // waiting.
            process.StandardInput.Close();
            // Read before waiting for the exit, since a program blocked on a full pipe would not
            // end.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output : throw new SoundException($"{program} failed with code {process.ExitCode}.");
        }
        catch (Win32Exception)
        {
            throw new SoundException($"{program} is missing. On Debian it is in the package {package}.");
        }
    }
}
