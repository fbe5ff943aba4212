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

    private static GameManager Hub => GameManager.instance;

    private int Cost => messageInputField.Text.Length * TokensPerCharacter;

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
        if (string.IsNullOrWhiteSpace(messageInputField.Text))
            return;

        var source = Hub.AudioSourceReadAloud;
        ShowWaiting(true);
        var speech = await FetchAsync(messageInputField.Text);
        if (source.IsDestroyed)
            return;

        ShowWaiting(false);
        targetButton.Sprite = ButtonOnPress;
        if (speech is null)
        {
            WarningBoxes.Show("ReadAloud_Failed");
        }
        else if (!Hub.voiceCall.isCallActive)
        {
            // Speech that a call has overtaken would play into its microphone, so it is neither played nor paid for.
            arrived?.Invoke();
            source.PlayFromStart(spoken = speech);
            await Wait.While(() => source.IsPlaying && source.Clip == speech);
        }

        // A second press on this message may have taken the button over.
        if (!source.IsPlaying || source.Clip != spoken)
            targetButton.Sprite = ButtonImg;
    }

    private static void Pay(int cost) => Hub.apiManager.DeductToken(cost, left =>
    {
        Hub.playerData.personalData.Token = left;
        Hub.ChatToken.Text = Texts.Amount(left);
    });

    private static async Task<AudioClip?> FetchAsync(string text)
    {
        var reply = await Service<VoiceService>().SpeakAsync(text);
        if (!reply.Succeeded)
        {
            Log.Error(reply.Status == 0
                ? "Exception during TTS: " + reply.Error
                : $"TTS Request failed: {reply.Status} - {reply.Text}");
            return null;
        }

        try
        {
            var path = Path.Combine(Service<AppFolders>().Data, FileName);
            PrivateFiles.WriteWhole(path, reply.Body);
            return AudioClip.FromFile(path);
        }
        catch (Exception error) when (error is AudioFileException || error.IsDiskFailure())
        {
            Log.Error("Error loading audio: " + error.Message);
            return null;
        }
    }

    private void ShowWaiting(bool waiting)
    {
        Spinner.Active = waiting;
        targetButton.Node.Active = PlayVoiceBotton.Interactable = !waiting;
    }
}
