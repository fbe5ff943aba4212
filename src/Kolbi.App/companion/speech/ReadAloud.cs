namespace Kolbi.App;

/// <summary>Has one message of the companion read aloud, for tokens.</summary>
public sealed class ReadAloud : Component
{
    private const int TokensPerCharacter = 200;
    private const string FileName = "tts.mp3";

    public Label messageInputField = null!;
    public Button PlayVoiceBotton = null!;

    /// <summary>The button's icon. It shows <see cref="ButtonOnPress"/> while the speech plays.</summary>
    public Image targetButton = null!;
    public Sprite ButtonOnPress = null!;
    public Sprite ButtonImg = null!;

    /// <summary>Stands in for the icon until the speech has arrived.</summary>
    public Node Spinner = null!;

    /// <summary>The latest speech of this message, which the button's picture follows.</summary>
    private AudioClip? spoken;

    /// <summary>What is read and paid for: the message, not the name before it.</summary>
    private string Message => Bubbles.WithoutCompanionName(messageInputField.Text);

    private int Cost => Message.Length * TokensPerCharacter;

    public void PopUpTokenUseCheck()
    {
        if (!Hub.isTTSPopUp)
        {
            Hub.TTSTokenUseText = Texts.Amount(Cost);
            Hub.TTSButton = PlayVoiceBotton;
            Hub.TTSPopUp.Show();
        }

        if (Hub.isTTSPopUp || Hub.PlayOnPopUp)
            SpeakTextFromButton();
        Hub.PlayOnPopUp = false;
    }

    /// <summary>The tokens are taken once the speech is there. A cost equal to the balance is refused.</summary>
    public void SpeakTextFromButton()
    {
        var cost = Cost;
        if (Hub.playerData.personalData.Token > cost)
            SpeakText(() => Pay(cost)).Forget();
        else
            Hub.TokenNotEnough.Show();
    }

    /// <param name="arrived">Called when there is speech to play.</param>
    public async Task SpeakText(Action? arrived = null)
    {
        var message = Message;
        if (string.IsNullOrWhiteSpace(message))
            return;

        var audioSource = Hub.AudioSourceReadAloud;
        ShowWaiting(true);
        var reply = await Service<VoiceService>().SpeakAsync(message);
        if (audioSource.IsDestroyed)
            return;

        ShowWaiting(false);
        targetButton.Sprite = ButtonOnPress;
        if (reply.Succeeded)
            await PlayMp3Bytes(reply.Body, audioSource, arrived);
        else if (reply.Status == 0)
            Fail("Exception during TTS: " + reply.Error);
        else
            Fail($"TTS Request failed: {reply.Status} - {reply.Text}");

        // A second press on this message may have taken the button over.
        if (!audioSource.IsPlaying || audioSource.Clip != spoken)
            targetButton.Sprite = ButtonImg;
    }

    private async Task PlayMp3Bytes(byte[] mp3, AudioSource audioSource, Action? arrived)
    {
        // Speech that a call has overtaken would play into its microphone, so it is neither played nor paid for.
        if (Hub.voiceCall.isCallActive || Load(mp3) is not { } speech)
            return;

        arrived?.Invoke();
        audioSource.PlayFromStart(spoken = speech);
        await Wait.While(() => audioSource.IsPlaying && audioSource.Clip == speech);
    }

    private static AudioClip? Load(byte[] mp3)
    {
        try
        {
            var path = Path.Combine(Service<AppFolders>().Data, FileName);
            PrivateFiles.WriteWhole(path, mp3);
            return AudioClip.FromFile(path);
        }
        catch (Exception error) when (error is AudioFileException || error.IsDiskFailure())
        {
            Fail("Error loading audio: " + error.Message);
            return null;
        }
    }

    private static void Fail(string reason)
    {
        Log.Error(reason);
        WarningBoxes.Show("ReadAloud_Failed");
    }

    // After a refusal or a lost reply the mirror cannot be trusted, and would let the next press through as well.
    private static void Pay(int cost)
    {
        var api = Hub.apiManager;
        api.DeductToken(cost, ShowBalance, onFailed: () => api.GetCurrency(wallet =>
        {
            if (wallet is not null)
                ShowBalance(Math.Max(0, wallet.token));
        }));
    }

    private static void ShowBalance(int tokens)
    {
        Hub.playerData.personalData.Token = tokens;
        Hub.ChatToken.Text = Texts.Amount(tokens);
    }

    private void ShowWaiting(bool waiting)
    {
        Spinner.Active = waiting;
        targetButton.Node.Active = PlayVoiceBotton.Interactable = !waiting;
    }
}
