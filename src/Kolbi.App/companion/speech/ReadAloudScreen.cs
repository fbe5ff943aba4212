/*
 * Sets up reading messages aloud: Build makes the one audio source and the confirmation popup that
 * all messages share, and Button makes a reader for a single message. A press goes to that
 * reader's PopUpTokenUseCheck, which shows the popup or speaks at once. Build must have run before
 * a button is pressed, as the reader takes both from the Hub.
 */
namespace Kolbi.App;

public static class ReadAloudScreen
{
    public static void Build(MainShell shell)
    {
        var popup = new TTSPopUp();
        shell.Hub.AudioSourceReadAloud = shell.AddService(new AudioSource());
        shell.Hub.TTSPopUp = shell.AddPopup(Ui.Notice(
            "ReadAloud",
            "speaker",
            "ReadAloud_Title",
            Ui.Column(
                Space.M,
                Ui.Explanation("ReadAloud_Body"),
                Ui.Balance("token", out popup.TokenUseText).AlignSelf(Alignment.Center)),
            Ui.PrimaryButton("ReadAloud_Play", popup.PlayVoiceButtonClick),
            Ui.SecondaryButton("Common_Cancel", popup.CancelButton).AsBack()).With(popup));
    }

    /// <summary>The button that reads <paramref name="message"/> aloud.</summary>
    public static Node Button(Label message)
    {
        var reader = new ReadAloud
        {
            messageInputField = message,
            ButtonImg = Ui.IconSprite("speaker"),
            ButtonOnPress = Ui.IconSprite("voice"),
            Spinner = Ui.Spinner(40).At(Anchor.Center).Hidden(),
        };
        // The reader comes first because the button needs its handler. The button and its icon are
        // then handed back to the reader, which disables the one and swaps the other.
        var button = Bubbles.SmallButton("speaker", reader.PopUpTokenUseCheck).Assign(out reader.PlayVoiceBotton);
        reader.targetButton = button.IconImage();
        return button.With(reader.Spinner).With(reader).Named("Listen");
    }
}
