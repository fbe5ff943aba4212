/*
 * Plays whole voice calls through the app, from the Phone button until the call screen closes,
 * with a fake microphone and the test network. Dial starts a call and answers the permission
 * question, Connect waits on until her greeting is playing, and SpeakAndPause feeds in one turn of
 * recorded speech. xUnit builds a new instance for each test case, so the microphone and the
 * balance of 300 seconds start fresh. The tests move app time on with Run and Until, then compare
 * the screen, the requests sent and the balance at the backend.
 */
using System.Net;
using Kolbi.App.Testing;
using Kolbi.Backend.Voice;
using Kolbi.Engine.Testing;

namespace Kolbi.App.Tests.Journeys;

public sealed class CallJourney : IDisposable
{
    private const int SampleRate = 16000;

    private readonly FakeMicrophone microphone = new();
    private readonly TestApp app;

    /// <summary>
    /// The microphone is attached in the prepare step so that the app has it from the start; its
    /// field initialiser has already run by then.
    /// </summary>
    public CallJourney() =>
        app = TestApp.AtHome(prepare: starting => starting.Engine.Runtime.Audio.Connect(null, microphone)).OpenChat();

    private VoiceCall Call => app.Hub.voiceCall;

    /// <summary>
    /// Asks the backend on each read, not the screen, so it proves that the time spent was really
    /// reported.
    /// </summary>
    private int SecondsLeft => int.Parse(app.Ask("getCallTime"));

    public void Dispose() => app.Dispose();

    [Fact]
    public void AWholeCall()
    {
        Connect();
        Assert.Contains(VoiceAccess.EnglishAgentId, app.Network.Requests("get_signed_url").Single().Address.Query);
        Assert.False(microphone.IsOpen);
        Assert.False(app.Hub.soundManager.BGMsource.IsPlaying);

        for (var turn = 0; turn < 2; turn++)
        {
            app.UntilShown("Listening");
            SpeakAndPause();
            app.UntilArrived(() => Call.isPlayingAudio).Run(0.5);
            Assert.Equal("AI_Response", Call.audioSource.Clip!.Name);
            Assert.False(microphone.IsOpen);
        }

        // Ended just before her answer is over, which is when the microphone would open again.
        app.Until(() => Call.audioSource.Clip!.Length - Call.audioSource.Position < 0.3).Tap("End");
        // The cast drops the fraction, so 12.9 elapsed seconds count as 12 and must leave 288.
        var counted = (int)Call.elapsedCallTime;
        // Stops waiting as soon as the microphone opens, so that a reopening after hanging up
        // fails the assertion below instead of passing unseen.
        app.Until(() => microphone.IsOpen || !app.Has("Call")).Run(0.1);

        Assert.False(microphone.IsOpen);
        Assert.InRange(counted, 5, 90);
        Assert.Equal(300 - counted, SecondsLeft);
        Assert.Single(app.Network.Requests("updateCallTime"));
        Assert.True(app.Hub.soundManager.BGMsource.IsPlaying);
    }

    [Fact]
    public void TheMessagesOfACallAreExactlyTheServicesForms()
    {
        // Full scale each way, beyond it each way, half scale each way, silence and a whisper below one step.
        float[] pattern = [1, -1, 1.5f, -1.5f, 0.5f, -0.5f, 0, 0.00002f];
        // Little-endian 16-bit samples, scaled by 32767, cut towards zero and held within the
        // range of a short. So 0.5 gives 16383.5, stored as 16383 or FF 3F; -1 gives -32767 or 01
        // 80; and -1.5 is held at -32768 or 00 80.
        byte[] written = [0xFF, 0x7F, 0x01, 0x80, 0xFF, 0x7F, 0x00, 0x80, 0xFF, 0x3F, 0x01, 0xC0, 0, 0, 0, 0];
        Connect().UntilShown("Listening");
        // The pattern's 8 samples divide both the 1600 of a tenth of a second and the 8000 of half
        // a second, so each chunk starts at the pattern's first sample.
        var second = Enumerable.Range(0, SampleRate).Select(i => pattern[i % pattern.Length]);
        foreach (var tenthOfASecond in second.Chunk(SampleRate / 10))
        {
            microphone.Say(tenthOfASecond);
            app.Run(0.1);
        }

        app.Run(0.3).Tap("End").UntilGone("Call");

        var sent = app.Network.SentOnSockets("/v1/convai/conversation");
        var margin = (int width) => new string(' ', width);
        var initiation = $"\r\n{margin(12)}{{\r\n{margin(14)}\"type\": \"conversation_initiation_client_data\"\r\n{margin(12)}}}";
        Assert.Equal(initiation, sent[0]);
        Assert.Equal("{ \"type\": \"conversation_end_client_data\" }", sent[^1]);

        // Half a second a chunk, and no more than was said.
        var chunk = Convert.ToBase64String([.. Enumerable.Repeat(written, SampleRate / 2 / pattern.Length).SelectMany(b => b)]);
        // 1000 repeats of 16 bytes make 16000 bytes, which Base64 turns into 5334 groups of 4
        // characters.
        Assert.Equal(21336, chunk.Length);
        var message = $$"""{"user_audio_chunk":"{{chunk}}"}""";
        Assert.Equal([message, message], sent.Skip(1).SkipLast(1));

        var ticket = app.Network.Requests("get_signed_url").Single();
        Assert.Equal(
            ("GET /v1/convai/conversation/get_signed_url", "?agent_id=" + VoiceAccess.EnglishAgentId),
            (ticket.Line, ticket.Address.Query));
        Assert.NotEmpty(ticket.Headers["xi-api-key"]);
        Assert.Equal(
            $$"""{"uid":"{{app.Hub.apiManager.playerid}}","remainingSeconds":"{{SecondsLeft}}"}""",
            app.Network.Requests("updateCallTime").Single().Text);
    }

    [Fact]
    public void TheCallEndsWithTheBalanceAndTheNextOneIsNotOffered()
    {
        app.Ask("updateCallTime", "remainingSeconds", "3");

        Connect().UntilText("00:02").UntilGone("Call").Run(0.1);

        Assert.Equal(0, SecondsLeft);
        app.Tap("Phone").UntilShown("NoCallTime");
    }

    [Fact]
    public void CallTimeIsRealTimeAtTheFewFramesOfAMinimisedWindow()
    {
        app.Ask("updateCallTime", "remainingSeconds", "60");
        Connect();
        // Part of the call may have passed before this point, so its count is added to the real
        // time measured below.
        var (connectedAt, counted) = (app.Engine.Runtime.Time.RealNow, Call.elapsedCallTime);

        // At 0.13 seconds a frame, 60 seconds take about 462 frames. The limit of 1000 ends the
        // loop if the call does not end, and the range below then fails.
        for (var frame = 0; frame < 1000 && Call.isCallActive; frame++)
            app.Engine.Step(secondsEach: 0.13);

        Assert.InRange(app.Engine.Runtime.Time.RealNow - connectedAt + counted, 59, 60.2);
        app.UntilGone("Call").Run(0.1);
        Assert.Equal(0, SecondsLeft);
    }

    [Theory]
    [InlineData(59, "59 sec", 59)]
    [InlineData(60, "1 min", 60)]
    [InlineData(3725, "62 min 5 sec", 600)]
    public void ThePopupShowsTheWholeBalanceAndCapsTheCall(int balance, string shown, int longest)
    {
        using (app.Network.Reply("getCallTime", balance.ToString()))
            app.Tap("Phone").UntilShown("CallTime");

        Assert.Equal((shown, longest), (string.Join(' ', app.ShownTexts("Balance")), (int)Call.maxCallDuration));
    }

    [Fact]
    public void AFailedBalanceRequestOffersNothing()
    {
        app.Log.Expect("getCallTime");
        using (app.Network.Disconnect("getCallTime"))
            app.Tap("Phone").UntilShown("Warning");

        Assert.False(app.Has("CallTime") || app.Has("NoCallTime"));
    }

    [Theory]
    [InlineData("nonsense", HttpStatusCode.ServiceUnavailable)]
    [InlineData("""{"signed_url":"ws://backend.invalid/v1/convai/conversation?ticket=spent"}""", HttpStatusCode.OK)]
    [InlineData("""{"signed_url":"ws://example.com/unencrypted"}""", HttpStatusCode.OK)]
    public void ACallThatCannotConnectEndsAndCostsNothing(string reply, HttpStatusCode status)
    {
        app.Log.Expect("The call has no address");
        app.Log.Expect("WebSocket Error");

        using (app.Network.Answer("get_signed_url", reply, status))
            Dial().UntilText(app.Text("Call_CannotConnect")).UntilGone("Call");

        Assert.Equal(300, SecondsLeft);
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains("ticket="));
        // The permission question was answered in Dial, so this second attempt goes straight on to
        // connect, now with the backend's own reply.
        app.Tap("Phone").Tap("Call_Start").UntilText("00:00");
    }

    [Fact]
    public void ACallThatTheServiceDropsEnds()
    {
        Connect().UntilText("00:02");

        app.Do(() => Call.ws!.SendText("not a message")).UntilArrived(() => !Call.isCallActive);

        Assert.True(app.Shows(app.Text("Call_Dropped")));
        app.UntilGone("Call").Run(0.1);
        Assert.Equal(298, SecondsLeft);
    }

    [Fact]
    public void HangingUpWhileItRingsNeverConnects()
    {
        // Runs 3 more seconds so that a connection begun late would show. The ticket request has
        // convai in its path too, so not even that may be sent.
        Dial().UntilText("Calling..").Back().UntilGone("Call").Run(3);

        Assert.Empty(app.Network.Requests("convai"));
    }

    [Fact]
    public void QuittingDuringACallReportsItsTime()
    {
        Connect().UntilText("00:04");

        app.Restart().UntilHome();

        Assert.False(microphone.IsOpen);
        Assert.Equal(296, SecondsLeft);
    }

    [Fact]
    public void AMutedMicrophoneStaysClosedAfterSheHasSpoken()
    {
        // Connect ends while she is speaking, so the mute falls within her greeting and must
        // outlast the moment when the microphone would open.
        Connect().Tap("Mute").Until(() => !Call.isPlayingAudio);
        Assert.False(microphone.IsOpen);

        app.Tap("Mute");
        Assert.True(microphone.IsOpen);
    }

    [Theory]
    [InlineData("Common_Later", false)]
    [InlineData("Permission_Deny", true)]
    public void WithoutThePermissionThereIsNoCall(string answer, bool opensSettings)
    {
        Dial(answer).UntilGone("Call");

        Assert.Equal(opensSettings, app.Has("Permissions"));
        Assert.Empty(app.Network.Requests("updateCallTime"));
    }

    [Fact]
    public void WithoutAMicrophoneTheScreenSaysSo()
    {
        app.Log.Expect("No microphone devices found.");
        microphone.Devices = [];

        Connect().Until(() => !Call.isPlayingAudio);

        Assert.True(Call.isCallActive && app.Has("NoMicrophone") && !app.Has("Listening"));
    }

    private TestApp Dial(string answer = "Permission_Allow") =>
        app.Tap("Phone").Tap("Call_Start").Tap("PermissionQuestion/" + answer);

    /// <summary>Ends as her greeting arrives.</summary>
    private TestApp Connect() => Dial().UntilText("00:00").UntilArrived(() => Call.isPlayingAudio);

    private void SpeakAndPause()
    {
        var clip = AudioClip.Load("audio/voice/kolbi/English/Chat1.ogg");
        var recording = new float[clip.Frames * clip.Channels];
        clip.GetData(recording, 0);
        // Resamples by taking the nearest earlier frame, first channel only. For a stereo clip at
        // 48000 Hz, sample 5 reads frame 15, which is index 30. Dividing before multiplying by the
        // channels keeps the index at the start of a frame, and the long keeps the product from
        // overflowing.
        var voice = Enumerable.Range(0, (int)(clip.Length * SampleRate))
            .Select(i => recording[(long)i * clip.SampleRate / SampleRate * clip.Channels]);

        var hasNoticed = false;
        // Two seconds of silence follow the speech to end the turn. A chunk of 1600 samples is a
        // tenth of a second, matched by the same run of app time.
        foreach (var tenthOfASecond in voice.Concat(new float[2 * SampleRate]).Chunk(SampleRate / 10))
        {
            microphone.Say(tenthOfASecond);
            app.Run(0.1);
            // Collected over the whole turn, since the sprite may have changed back by the end.
            hasNoticed |= Call.listenningImage.Sprite == Call.speakingSprite;
        }

        Assert.True(hasNoticed);
    }
}
