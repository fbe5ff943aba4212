/*
 * Moves the introduction on by one step for each call of Nextdialog. Both counters start at zero
 * and rise together. From the second step on, the first bubble repeats the previous text and the
 * second holds the current one. The call after the last step opens the main scene.
 */
namespace Kolbi.App;

// A shorter introduction in two speech bubbles, for a scene that binds Nextdialog to a button instead of playing a script.
public sealed partial class NarrativeController
{
    private const int NameStep = 3;
    private const int IndoorsStep = 6;

    public Template<BubbleChatBox> ChatBox = Bubbles.Companion;
    public Node ChatboxContainer = null!;
    public KolbidialogBase[] Kolbidialog = [];
    public BubbleChatBox? tempChatbox1;
    public BubbleChatBox? tempChatBox2;
    public int chatCount;
    public int bubbleCount;
    public Image BG = null!;
    public Sprite? InBuilding;
    public JumpToScene ToScene = null!;

    public void Nextdialog()
    {
        if (chatCount >= Kolbidialog.Length)
        {
            ToScene.JumptoSceneWithIndex(SceneNames.MainIndex);
            tracking.NarrativeCompletedEvent();
            return;
        }

        if (bubbleCount == IndoorsStep)
            BG.Sprite = InBuilding;
        (tempChatbox1 ??= ChatBox.Spawn(ChatboxContainer)).SetBubbleText(Dialog(Math.Max(chatCount, 1)));
        // With chatCount 0 only text 1 is shown; 1 gives texts 1 and 2, and 2 gives texts 2 and 3.
        if (bubbleCount > 0)
            (tempChatBox2 ??= ChatBox.Spawn(ChatboxContainer)).SetBubbleText(Dialog(chatCount + 1));
        KolbiEmotion(Kolbidialog[chatCount].AnimationInDialog);
        if (chatCount == NameStep)
            AskForName();

        chatCount++;
        bubbleCount++;
    }

    /// <summary>
    /// Until TakeName has run, playerNameTemp is empty and "_name" simply disappears from the text.
    /// </summary>
    private string Dialog(int number) =>
        Bubbles.AsCompanion(Texts.Get("Narrative_Dialog" + number).Replace("_name", playerNameTemp));

    private void AskForName()
    {
        var settings = Service<SettingsStore>();
        // OnAppleCredential sets this flag together with a name, so the input panel can be
        // skipped.
        if (settings.GetInt(SettingKeys.IsAppleLogin) == 1)
            TakeName(settings.GetString(SettingKeys.PlayerNameForAppleLogin));
        else
            NameInputPenel.Show();
    }
}
