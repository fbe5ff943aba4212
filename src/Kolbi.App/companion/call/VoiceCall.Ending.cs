using System.Net.WebSockets;

namespace Kolbi.App;

public sealed partial class VoiceCall
{
    private const double CloseSeconds = 2;
    private const double ButtonRestSeconds = 2;

    /// <summary>A call is ending and its clean-up has not finished.</summary>
    public bool isEndCallPress;
    public bool isCleanupRunning;

    private bool isReportDue;
    private RoutineHandle? report;

    public void EndCall()
    {
        if (isEndCallPress)
            return;

        Log.Warning("END CALL");
        isEndCallPress = true;
        Hub.callingUIManager.EndCallUI();
        myUICanvasGroup.Opacity = 0.5f;
        HangUp();
        StartRoutine(PlayEndSound());
    }

    public void TriggerCleanupUI()
    {
        if (isCleanupRunning)
            return;
        isCleanupRunning = true;
        StartRoutine(WaitForCleanupThenDisableUI());
    }

    /// <summary>Ends the call at once and without a sound. The task ends when the time that is left has been reported.</summary>
    public async Task SafeShutdown()
    {
        UpdateCallEnd();
        HangUp();
        StopSounds();
        isEndCallPress = isCleanupRunning = false;
        CallingMain.Hide();
        await CloseWebSocketWithTimeout();
        if (report is { IsRunning: true })
            await Wait.For(report);
    }

    // The scene is going, and the services with it: the socket cannot wait for its turn.
    protected override void OnDestroy()
    {
        if (GameManager.Exists)
            UpdateCallEnd();
        HangUp();
        ws?.Dispose();
    }

    private void EndWithMessage(string key)
    {
        WarningBoxes.Show(key);
        EndCall();
    }

    private void HangUp()
    {
        isCallActive = false;
        waiting?.Stop();
        signing?.Cancel();
        ws?.SendText(CallMessages.End);
        timer?.Stop();
        callTimerText.Text = "";
        MuteMic();
    }

    private Routine PlayEndSound()
    {
        yield return Wait.RealSeconds(0.5);
        StopSounds();
        if (endCallSound is null)
            Log.Warning("[EndCall] endCallSound is NULL");
        audioSource.PlayFromStart(endCallSound);
        yield return Wait.While(() => audioSource.IsPlaying);
        Hub.soundManager.playBGM();
        TriggerCleanupUI();
    }

    private Routine WaitForCleanupThenDisableUI()
    {
        CloseWebSocketWithTimeout().Forget();
        var deadline = Time.RealNow + CloseSeconds;
        yield return Wait.Until(() => ws is null or { State: WebSocketState.Closed } || Time.RealNow >= deadline);
        yield return Wait.Seconds(0.1);

        // Whatever this connection still had to say must not reach the next call.
        ws?.Dispose();
        UpdateCallEnd();
        isEndCallPress = isCleanupRunning = callButton.Interactable = false;
        Hub.After(Wait.Seconds(ButtonRestSeconds), () => callButton.Interactable = true);
        CallingMain.Hide();
    }

    /// <summary>Once for each call. The record keeps the balance that was read before it.</summary>
    private void UpdateCallEnd()
    {
        if (!isReportDue)
            return;

        isReportDue = false;
        var remaining = Math.Max(0, Hub.playerData.personalData.CallTime - (int)elapsedCallTime);
        report = Hub.apiManager.UpdateCallTime(remaining);
        Log.Info("TotalTime end call " + remaining);
    }
}
