namespace Kolbi.App;

/// <summary>Shows what reading a message aloud costs, and asks.</summary>
public sealed class TTSPopUp : Component
{
    public Label TokenUseText = null!;

    public void PlayVoiceButtonClick()
    {
        Hub.PlayOnPopUp = true;
        Hub.TTSButton?.Invoke();
        Node.Hide();
    }

    public void CancelButton()
    {
        Hub.PlayOnPopUp = false;
        Node.Hide();
    }

    protected override void OnShow() => TokenUseText.Text = Hub.TTSTokenUseText;
}
