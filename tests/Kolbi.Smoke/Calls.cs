using System.Diagnostics;
using Kolbi.App.Testing;
using Kolbi.Engine.Audio;

namespace Kolbi.Smoke;

/// <summary>A voice call through SDL's microphone, which hears a recorded voice.</summary>
internal static class Calls
{
    private const string RecordedLine = "content/audio/voice/kolbi/English/Chat1.ogg";
    private const int MostTurns = 4;

    /// <summary>From the microphone's opening to her answer: the recording, the pause that she waits for and her reply.</summary>
    private static readonly TimeSpan LongestAnswerWait = TimeSpan.FromSeconds(9);

    /// <summary>One of her own recorded lines, as the microphone hears it, in a file in <paramref name="folder"/>.</summary>
    public static string WriteRecordedVoice(string folder)
    {
        var clip = AudioClip.FromFile(Path.Combine(DesktopRun.ProgramFolder, RecordedLine));
        var recording = new float[clip.Frames * clip.Channels];
        clip.GetData(recording, 0);

        var frames = (int)(clip.Length * DesktopRun.MicrophoneRate);
        var heard = new byte[frames * sizeof(float)];
        for (var i = 0; i < frames; i++)
        {
            var sample = recording[(long)i * clip.SampleRate / DesktopRun.MicrophoneRate * clip.Channels];
            BitConverter.TryWriteBytes(heard.AsSpan(i * sizeof(float)), sample);
        }

        var path = Path.Combine(folder, "microphone.raw");
        File.WriteAllBytes(path, heard);
        return path;
    }

    /// <summary>
    /// She greets, hears the recording out to its pause and answers it, with the microphone closed while she speaks; ending
    /// the call takes the seconds it lasted off the balance.
    /// </summary>
    public static void Whole(DesktopRun app)
    {
        var balance = Offer(app.Tap("Nav/Chat"));
        app.Tap("Call_Start").Tap("PermissionQuestion/Permission_Allow");

        // Her greeting may come before the microphone is seen open. After a silence she would speak up much later.
        for (var (turns, quickAnswers) = (0, 0); quickAnswers < 2; turns++)
        {
            if (turns == MostTurns)
                throw new InvalidOperationException("She never answered the recorded voice as soon as it paused.");
            app.Until(screen => screen.Has("Call/Listening"), "the microphone to be open");
            var opened = Stopwatch.GetTimestamp();
            app.Until(
                screen => screen.Has("Call/End") && !screen.Has("Call/Listening"), "the microphone to close while she speaks");
            quickAnswers = Stopwatch.GetElapsedTime(opened) < LongestAnswerWait ? quickAnswers + 1 : 0;
        }

        app.Until(screen => screen.Has("Call/Listening"), "the microphone to open after her answer")
            .Tap("Call/End").Until(screen => !screen.Has("Call"), "the call screen to close");
        if (Offer(app) is var left && left == balance)
            throw new InvalidOperationException($"The call left the balance at {left}.");
        app.Tap("CallTime/Common_Later").Tap("Chat/Header/Back").UntilHome();
    }

    /// <summary>The call time that the offer shows.</summary>
    private static string Offer(DesktopRun app)
    {
        app.Tap("Chat/Phone").Until(screen => screen.Texts("CallTime/Balance").Any(), "the call time");
        return string.Join(' ', app.Look().Texts("CallTime/Balance"));
    }
}
