/*
 * Has a chat line of the companion read aloud and checks that tokens are taken for speech that can
 * be played, and for nothing else. Listen asks first, ReadAloud_Play requests the speech, and the
 * deductToken request follows once the audio has arrived. The tests hold, replace or refuse those
 * two requests to stop the sequence at each point. The fixture puts one line into the chat before
 * each test.
 */
using System.Net;
using Kolbi.App.Testing;
using Kolbi.Backend.Voice;

namespace Kolbi.App.Tests.Journeys;

public sealed class ReadAloudJourney : IDisposable
{
    private readonly TestApp app = TestApp.AtHome().OpenChat();

    // Her name before the line is shown, but neither read nor paid for.
    public ReadAloudJourney() => app.Do(() => app.Hub.apiManager.SentChat(Bubbles.AsCompanion("Hello Mali")));

    /// <summary>
    /// The button counts as pressed while its sprite differs from the resting picture, ButtonImg.
    /// The var pattern matches whatever it is given and just names the component for the second
    /// half.
    /// </summary>
    private bool LooksPressed =>
        app.Find("Listen").Require<ReadAloud>() is var reader && reader.targetButton.Sprite != reader.ButtonImg;

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheTokensAreTakenOnceWhenTheSpeechHasArrived()
    {
        // The first press shows the price and is closed again, which must neither request speech
        // nor take tokens.
        app.Tap("Listen").UntilText("2,000").Back();
        using (app.Network.Hold("text-to-speech"))
        {
            // The reply is held back until the block ends. Until then the speech is on its way and
            // no charge may have been sent.
            app.Tap("Listen").Tap("ReadAloud_Play").Run(1);
            Assert.Empty(app.Network.Requests("deductToken"));
        }

        // One charge of 2,000 leaves 48,000 of the 50,000 tokens, and the balance must still be
        // 48,000 when the playback is over.
        app.UntilText("48,000");
        Assert.True(app.Hub.AudioSourceReadAloud.IsPlaying && LooksPressed);
        Assert.InRange(app.Hub.AudioSourceReadAloud.Clip!.Length, 0.4, 4);
        app.Until(() => !LooksPressed);
        Assert.Equal(48000, app.Record.personalData.Token);

        var speech = Assert.Single(app.Network.Requests("text-to-speech"));
        Assert.Equal(
            ("POST /v1/text-to-speech/" + VoiceAccess.VoiceId,
                """{"text":"Hello Mali","voice_settings":{"stability":0.5,"similarity_boost":0.5}}"""),
            (speech.Line, speech.Text));
        Assert.Equal(("audio/mpeg", "application/json"), (speech.Headers["Accept"], speech.Headers["Content-Type"]));
        Assert.NotEmpty(speech.Headers["xi-api-key"]);
        Assert.Equal(
            $$"""{"uid":"{{app.Hub.apiManager.playerid}}","tokenToDeduct":"2000"}""",
            Assert.Single(app.Network.Requests("deductToken")).Text);
    }

    [Fact]
    public void ARefusedChargeCorrectsTheBalanceSoTheNextPressIsNotFree()
    {
        app.Log.Expect("DeductToken");
        // Takes 49,500 tokens at the backend without the app's knowledge. The app still counts
        // 50,000 and requests the speech, the charge is refused, and the balance is corrected to
        // 500. The second press then stops before any request, so one speech request is all there
        // may be.
        app.Ask("deductToken", "tokenToDeduct", "49500");

        app.Tap("Listen").Tap("ReadAloud_Play").UntilShown("Tokens/'500'");
        app.Tap("Listen").Tap("ReadAloud_Play").UntilShown("TokenNotEnough");

        Assert.Single(app.Network.Requests("text-to-speech"));
    }

    /// <summary>
    /// Speech can fail in two ways: the service refuses, or it answers OK with something that isn't
    /// audio.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.ServiceUnavailable, "TTS Request failed")]
    [InlineData(HttpStatusCode.OK, "Error loading audio")]
    public void NoSpeechCostsNothing(HttpStatusCode status, string error)
    {
        app.Log.Expect(error);

        using (app.Network.Answer("text-to-speech", "no sound", status))
            app.Tap("Listen").Tap("ReadAloud_Play").UntilText(app.Text("ReadAloud_Failed"));

        Assert.False(LooksPressed);
        Assert.Empty(app.Network.Requests("deductToken"));
    }

    [Fact]
    public void AFailureRestoresTheButtonWhileAnotherLineIsBeingRead()
    {
        app.Log.Expect("TTS Request failed");
        app.Tap("Listen").Tap("ReadAloud_Play").UntilText("48,000");
        // Looping keeps the first line playing, so the failure of the second is sure to fall into
        // its playback. It must reset the button without silencing the first line.
        app.Do(() => app.Hub.AudioSourceReadAloud.Loop = true);
        app.Do(() => app.Hub.apiManager.SentChat("Another line")).Run(1);

        using (app.Network.Answer("text-to-speech", "no sound", HttpStatusCode.ServiceUnavailable))
            app.Tap("Listen").Tap("ReadAloud_Play").UntilText(app.Text("ReadAloud_Failed"));

        Assert.True(app.Hub.AudioSourceReadAloud.IsPlaying);
        Assert.False(LooksPressed);
    }

    [Fact]
    public void SpeechThatArrivesDuringACallIsNeitherPlayedNorPaidFor()
    {
        app.Log.Expect("No microphone devices found.");
        // The hold lasts until the call is being placed, so the speech arrives while the call has
        // the sound.
        using (app.Network.Hold("text-to-speech"))
        {
            app.Tap("Listen").Tap("ReadAloud_Play");
            app.Tap("Phone").Tap("Call_Start").Tap("PermissionQuestion/Permission_Allow").UntilText("Calling");
        }

        app.UntilText("00:00");

        Assert.Null(app.Hub.AudioSourceReadAloud.Clip);
        Assert.Empty(app.Network.Requests("deductToken"));
    }

    /// <summary>
    /// A balance equal to the cost of 2,000 isn't enough; one token more is.
    /// </summary>
    [Theory]
    [InlineData(2000, false)]
    [InlineData(2001, true)]
    public void TheBalanceMustBeAboveTheCost(int balance, bool speaks)
    {
        (app.Record.personalData.Token, app.Hub.isTTSPopUp) = (balance, true);

        // With isTTSPopUp set, Listen acts at once and there is no ReadAloud_Play to tap.
        app.Tap("Listen").Run(0.2);

        Assert.Equal((speaks, !speaks), (app.Hub.AudioSourceReadAloud.IsPlaying, app.Has("TokenNotEnough")));
    }
}
