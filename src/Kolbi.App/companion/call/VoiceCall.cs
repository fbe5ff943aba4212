namespace Kolbi.App;

/// <summary>A voice call with the companion. It sits on the call screen; this part leads up to a running call.</summary>
public sealed partial class VoiceCall : Component
{
    /// <summary>Plays the call's three sounds and her speech.</summary>
    public AudioSource audioSource = null!;
    public PulsingCircle pulsingCircle = null!;

    /// <summary>Seconds; set by the call-time popup.</summary>
    public float maxCallDuration;

    /// <summary>Dimmed while the call ends.</summary>
    public Node myUICanvasGroup = null!;

    /// <summary>Seconds of the waiting loop before the connection is asked for.</summary>
    public float preCallSound1Duration = 2;

    /// <summary>Whole seconds since the connection opened.</summary>
    public float elapsedCallTime;
    public Label callTimerText = null!;
    public Node CallingMain = null!;
    public AudioClip? preCallSound1;
    public AudioClip? preCallSound2;
    public AudioClip? endCallSound;
    public bool isCallActive;
    public Button callButton = null!;
    public Node NoCalltimePop = null!;
    public Node CallTimePopup = null!;

    private RoutineHandle? waiting;
    private RoutineHandle? timer;

    /// <summary>Reads the balance and offers the call, or says that no time is left.</summary>
    public void StartCallButtonClick()
    {
        var overlay = Hub.ShowBusy();
        Hub.apiManager.GetCallTime(
            seconds =>
            {
                overlay.Destroy();
                Hub.playerData.personalData.CallTime = seconds;
                Hub.Save();
                (seconds > 0 ? CallTimePopup : NoCalltimePop).Show();
            },
            onFailed: () =>
            {
                overlay.Destroy();
                WarningBoxes.ShowRequestFailed();
            });
    }

    public void OnCallButtonClicked() => AskAndCallAsync().Forget();

    public void StartCall()
    {
        if (!HasMicPermission)
        {
            Log.Warning("Blocked StartCall(): mic permission not granted.");
            return;
        }

        if (isCallActive || isEndCallPress)
        {
            Log.Warning("Call in progress, cannot start another.");
            return;
        }

        isCallActive = isReportDue = true;
        elapsedCallTime = 0;
        myUICanvasGroup.Opacity = 1;
        StopSounds();
        Hub.soundManager.stopBGM();
        Hub.AudioSourceReadAloud.Stop();
        Hub.callingUIManager.ResetUI();
        ResetMicrophone();
        waiting = StartRoutine(WaitThenConnect());
    }

    protected override void OnShow()
    {
        myUICanvasGroup.Opacity = 1;
        if (!HasMicPermission)
            EnsureMicPermissionAsync().Forget();
    }

    private async Task AskAndCallAsync()
    {
        callButton.Interactable = false;
        if (await EnsureMicPermissionAsync() && !isCallActive)
            StartCall();
        callButton.Interactable = true;
    }

    private Routine WaitThenConnect()
    {
        audioSource.Loop = true;
        audioSource.PlayFromStart(preCallSound1);
        yield return Wait.Seconds(preCallSound1Duration);
        ConverstaionAIRequestSignedUrl().Forget();
    }

    private void BeginConversation()
    {
        ws!.SendText(CallMessages.Initiation);
        OpenMic();
        Hub.callingUIManager.StartCallingUI();
        audioSource.Loop = false;
        audioSource.PlayFromStart(preCallSound2);
        timer = StartRoutine(CallTimer());
    }

    // The seconds are read off the real clock, never added up wait by wait: each wait ends on the first frame after it is
    // due, which at a minimised window's ten frames a second would lose a tenth of every second.
    private Routine CallTimer()
    {
        var connectedAt = Time.RealNow;
        for (elapsedCallTime = 0; elapsedCallTime < maxCallDuration; elapsedCallTime = (float)Math.Floor(Time.RealNow - connectedAt))
        {
            callTimerText.Text = $"{(int)elapsedCallTime / 60:00}:{(int)elapsedCallTime % 60:00}";
            yield return Wait.RealSeconds(connectedAt + elapsedCallTime + 1 - Time.RealNow);
        }

        Log.Info("Max call duration reached, ending call.");
        EndCall();
    }
}
