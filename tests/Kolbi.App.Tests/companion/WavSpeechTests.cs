/*
 * Follows speech from the HTTP request to the decoded clip, and tests the WAV reader by itself.
 * One test serves an espeak-ng recording over a Unix socket and has TTS fetch it; another sends a
 * second of silence through lame, so that a foreign program writes the header. The rest build
 * small files in memory with Wav and decode them directly. Both command-line programs must be
 * installed for their tests to run.
 */
using System.Diagnostics;
using System.Text;
using Kolbi.Engine.Testing;
using Kolbi.Platform.Testing;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Kolbi.App.Tests.Companion;

public sealed class WavSpeechTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each has a folder of its own and Dispose
    /// can delete it whole.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("kolbi-wav-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task ASentenceFromALocalEndpointBecomesAClip()
    {
        // Operating systems limit a Unix socket's path to roughly a hundred bytes, so this one has
        // to stay short.
        var (file, socket) = (Path.Combine(folder, "speech.wav"), Path.Combine(folder, "socket"));
        await Process.Start("espeak-ng", ["-w", file, "Hello from a realistic voice."]).WaitForExitAsync();

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.ListenUnixSocket(socket));
        await using var endpoint = builder.Build();
        var seen = "";
        endpoint.Run(async http =>
        {
            // The request is recorded before the reply is sent, so seen is complete once the
            // client has its answer.
            var (request, body) = (http.Request, await new StreamReader(http.Request.Body).ReadToEndAsync());
            seen = $"{request.Path} {request.Headers.Accept} {request.Headers.Authorization} "
                + $"{request.Headers["X-USER-ID"]} {body}";
            await http.Response.SendFileAsync(file);
        });
        await endpoint.StartAsync();

        var tts = new TTS();
        using var host = new HeadlessHost();
        using var folders = AppFolders.Open(Path.Combine(folder, "app"));
        using var platform = PlatformServices.Install(host.Runtime, new PlatformSetup
        {
            Options = new PlatformOptions { WavSpeech = { ApiKey = "0a1b", UserId = "user1", Voice = "voices/kolbi" } },
            Folders = folders,
            Device = new FakeDevice(),
            BackendSocket = () => Task.FromResult(socket),
        });
        host.Await(tts.Test);

        Assert.Equal(
            "/api/v2/tts/stream audio/wav 0a1b user1 "
            + """{"text":"Hello from a realistic voice.","voice":"voices/kolbi","output_format":"wav"}""",
            seen);
        // The header takes 44 bytes and a mono 16-bit frame two: a file of 44,144 bytes would hold
        // 22,050 frames, one second.
        Assert.Equal(
            (1, 22050, (new FileInfo(file).Length - 44) / 2), (tts.Tesxt!.Channels, tts.Tesxt.SampleRate, tts.Tesxt.Frames));
    }

    /// <summary>
    /// Samples are little-endian, and 8-bit ones are unsigned with 80 as silence. In the 16-bit
    /// row, 0080 is -32768 and becomes -1, FF7F is 32767 and becomes 1, and the last 01 is half a
    /// sample, which is dropped.
    /// </summary>
    [Theory]
    [InlineData(8, "8000FF", new float[] { 0, -1, 1 })]
    [InlineData(16, "0080FF7F01", new float[] { -1, 1 })]
    [InlineData(32, "00000080000000C0", new float[] { -1, -0.5f })]
    public void SamplesAreFoundBehindOtherChunksAndNormalised(int bits, string data, float[] samples) =>
        Assert.Equal(samples, TTS.PcmData.FromBytes(Wav(bits, Convert.FromHexString(data))).Value);

    /// <summary>
    /// A stereo 16-bit frame takes four bytes, so 42 bytes make ten frames and the two left over do
    /// not count.
    /// </summary>
    [Fact]
    public void AStereoClipCountsFrames() => Assert.Equal(10, TTS.FromPcmBytes(Wav(16, new byte[42], channels: 2), "pcm").Frames);

    [Fact]
    public async Task ASecondOfStereoFromAnotherProgramLastsASecond()
    {
        var (raw, mp3, wav) = (Path.Combine(folder, "a.raw"), Path.Combine(folder, "a.mp3"), Path.Combine(folder, "a.wav"));
        await File.WriteAllBytesAsync(raw, new byte[44100 * 2 * sizeof(short)]);
        await Process.Start("lame", ["--quiet", "-r", "-s", "44.1", "-m", "s", raw, mp3]).WaitForExitAsync();
        await Process.Start("lame", ["--quiet", "--decode", mp3, wav]).WaitForExitAsync();

        var clip = TTS.FromPcmBytes(await File.ReadAllBytesAsync(wav), "pcm");

        Assert.Equal((2, 44100), (clip.Channels, clip.SampleRate));
        // MP3 works in padded blocks, so the length is not exact. Counting samples as frames would
        // give about two seconds and fall outside the range.
        Assert.InRange(clip.Length, 0.95, 1.1);
    }

    [Fact]
    public void WhatCannotBeDecodedIsRefusedWithItsReason()
    {
        // The format chunk ends at byte 36, so cutting there leaves no samples chunk, while
        // cutting the last byte leaves one that claims more than there is.
        var whole = Wav(16, new byte[40]);
        foreach (var (file, reason) in new[]
        {
            (whole[..^1], "beyond the end of the file"),
            (whole[..36], "no 'data' chunk"),
            ([], "no 'fmt ' chunk"),
            (Wav(16, [], channels: 0), "no channel"),
            (Wav(24, new byte[6]), "Supported values are: 8, 16, 32"),
            (Wav(32, [], code: 3), "Detected format code '3' IEEE"),
            (Wav(16, [], code: 9), "Unknown wav code format."),
        })
        {
            Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => TTS.FromPcmBytes(file, "pcm")).Message);
        }
    }

    // A chunk of an odd size lies between the format and the samples.
    private static byte[] Wav(int bits, byte[] data, int channels = 1, int code = 1)
    {
        static byte[] Chunk(string id, byte[] content) =>
            [.. Encoding.ASCII.GetBytes(id), .. BitConverter.GetBytes(content.Length), .. content];

        // The header fields as 16-bit words, low half first. The rate of 8000 and the bytes per
        // second are 32-bit fields whose upper half is written as 0, so bits times channels must
        // stay below 66: 16-bit stereo gives 32,000.
        int[] words = [code, channels, 8000, 0, 1000 * bits * channels, 0, bits / 8 * channels, bits];
        byte[] format = [.. words.SelectMany(word => BitConverter.GetBytes((ushort)word))];
        // The lone 0 pads the three-byte LIST chunk to an even length; its size field does not
        // count it, so a reader has to skip it.
        return Chunk("RIFF", [.. "WAVE"u8, .. Chunk("fmt ", format), .. Chunk("LIST", [1, 2, 3]), 0, .. Chunk("data", data)]);
    }
}
