/*
 * Follows one voice call from the offer to the end, then reopens the phone with no call time left.
 * A fake microphone stands in for the device, so the tour can take it away in the middle of the
 * call.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Screenshots.Tours;

internal sealed class CallTour : ITour
{
    public void Run(Camera camera)
    {
        var microphone = new FakeMicrophone();
        using var app = camera.AtHome(starting => starting.Engine.Runtime.Audio.Connect(null, microphone)).OpenChat();
        var call = app.Hub.voiceCall;

        camera.Shoot(app.Tap("Phone").UntilShown("CallTime"), "call-offer");
        camera.Shoot(app.Tap("Call_Start").Tap("Permission_Allow"), "call-ringing");
        camera.Shoot(app.UntilText("00:00").UntilArrived(() => call.isPlayingAudio), "call-speaking", after: 2);
        camera.Shoot(app.UntilShown("Listening"), "call-listening");

        // The expected log entry is announced before the device list is emptied. Muting and
        // unmuting then makes the call want the microphone again.
        app.Log.Expect("No microphone");
        microphone.Devices = [];
        camera.Shoot(app.Tap("Mute").Tap("Mute"), "call-no-microphone");

        // The call is ended before its remaining time is set to zero, so the phone opens on the
        // notice instead.
        app.Tap("End").UntilGone("Call").Ask("updateCallTime", "remainingSeconds", "0");
        camera.Shoot(app.Tap("Phone").UntilShown("NoCallTime"), "call-no-time");
    }
}
