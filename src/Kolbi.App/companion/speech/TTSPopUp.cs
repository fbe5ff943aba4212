namespace Kolbi.App;

/// <summary>Shows what reading a message aloud costs, and asks.</summary>
public sealed class TTSPopUp : Component
{
    public Label TokenUseText = null!;

    public void PlayVoiceButtonClick()
    {
        GameManager.instance.PlayOnPopUp = true;
        GameManager.instance.TTSButton?.Invoke();
        Node.Hide();
    }

    public void CancelButton()
    {
        GameManager.instance.PlayOnPopUp = false;
        Node.Hide();
    }

    protected override void OnShow() => TokenUseText.Text = GameManager.instance.TTSTokenUseText;
}
