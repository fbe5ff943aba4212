namespace Kolbi.App;

// A message's read-aloud button and the one confirmation popup meet here.
public sealed partial class GameManager
{
    public Node TTSPopUp = null!;

    /// <summary>The button whose press the popup repeats when it is confirmed.</summary>
    public Button? TTSButton;
    public string TTSTokenUseText = "";

    /// <summary>True skips the popup.</summary>
    public bool isTTSPopUp;

    /// <summary>The popup has just been confirmed.</summary>
    public bool PlayOnPopUp;
    public AudioSource AudioSourceReadAloud = null!;
}
