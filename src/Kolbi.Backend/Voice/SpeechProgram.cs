/*
 * Runs an external program once per call, giving it the input bytes and returning all it writes to
 * standard output. Starting, feeding and draining it share one time limit joined with the caller's
 * token. A missing program, a broken pipe, a timeout or a non-zero exit code is logged and becomes
 * a 503 refusal, while the caller's own cancellation passes through as such.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Kolbi.Backend.Voice;

/// <summary>Runs espeak-ng or lame as a filter. What is spoken goes in on standard input, never on the command line.</summary>
internal sealed class SpeechProgram(BackendOptions options, ILogger<SpeechProgram> log)
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    public async Task<byte[]> RunAsync(string program, string[] arguments, byte[] input, CancellationToken cancellation)
    {
        using var limit = new CancellationTokenSource(TimeLimit, options.Time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(limit.Token, cancellation);
        using var process = Start(program, arguments);
        using var output = new MemoryStream();
        try
        {
            // All three pipes at once: the program stalls as soon as one that nobody attends to is full.
            await Task.WhenAll(
                FeedAsync(process.StandardInput.BaseStream, input, either.Token),
                process.StandardOutput.BaseStream.CopyToAsync(output, either.Token),
                process.StandardError.BaseStream.CopyToAsync(Stream.Null, either.Token),
                process.WaitForExitAsync(either.Token));
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // Disposing a Process does not end it, so it must be killed here.
            process.Kill();
            // Tells the caller's cancellation from the time limit or a broken pipe; only the
            // latter two are reported as unavailable.
            cancellation.ThrowIfCancellationRequested();
            throw Unavailable($"{program} did not finish.");
        }

        return process.ExitCode == 0 ? output.ToArray() : throw Unavailable($"{program} ended with code {process.ExitCode}.");
    }

    /// <summary>
    /// Disposing the pipe marks the end of the input; without that, a program reading to the end
    /// would wait until the time limit.
    /// </summary>
    private static async Task FeedAsync(Stream pipe, byte[] input, CancellationToken cancellation)
    {
        await using (pipe)
            await pipe.WriteAsync(input, cancellation);
    }

    private Process Start(string program, string[] arguments)
    {
        try
        {
            // With no directory set, the bare name is left for the system to look up.
            var path = Path.Combine(options.Configuration["Voice:ProgramDir"] ?? "", program);
            return Process.Start(new ProcessStartInfo(path, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            })!;
        }
        catch (Win32Exception)
        {
            throw Unavailable($"{program} is not installed.");
        }
    }

    /// <summary>
    /// Returns the refusal instead of throwing it, so that callers can use it in a throw
    /// expression.
    /// </summary>
    private Refusal Unavailable(string reason)
    {
        log.LogWarning("Kolbi cannot speak: {Reason}", reason);
        return new Refusal("Kolbi cannot speak: " + reason, StatusCodes.Status503ServiceUnavailable);
    }
}
