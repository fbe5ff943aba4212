using System.Globalization;

namespace Kolbi.App;

/// <summary>The opening story. There is no hub yet, so the name that the player gives goes straight to the server.</summary>
public sealed partial class NarrativeController : Component
{
    public const int NameLength = 12;

    public required StorySystem storySystem;
    public required TrackingEventManager tracking;
    public required ChangeNameOnNarrative changeNameOnNarrative;
    public Node NameInputPenel = null!;
    public TextField NameInputField = null!;

    /// <summary>Says what a name may hold.</summary>
    public Node NameHint = null!;

    /// <summary>Takes the hint's place after a refused name, until the next key.</summary>
    public Label NameRefused = null!;
    public string playerNameTemp = "";
    public SkeletonView Kolbi = null!;
    public TrackEntry? AreaComAnim;

    /// <summary>Only punctuation such as "!", "." and "@" refuses a name. Spaces, dashes and Thai marks pass.</summary>
    public static bool ContainsOnlyLettersAndDigits(string text) =>
        text.All(unit => char.GetUnicodeCategory(unit) != UnicodeCategory.OtherPunctuation);

    public void SetNameButton()
    {
        // The space bar turns the pages, so a stray space is likely.
        var name = NameInputField.Text.Trim();
        if (name == "" || !ContainsOnlyLettersAndDigits(name))
        {
            NameInputField.Text = "";
            SayWhy(name == "" ? "Narrative_NameEmpty" : "Narrative_NameRefused");
            return;
        }

        NameInputPenel.Hide();
        TakeName(name);
        tracking.NameSuccessfullySetEvent();
        storySystem.CustomValue = name;
        storySystem.SetEventDont();
        storySystem.NextText();
    }

    public void UpdateTextMax(Label label) => label.Text = $"{NameInputField.Text.Length}/{NameLength}";

    /// <summary>Puts the hint back once the player types again.</summary>
    public void ShowHint()
    {
        if (NameInputField.Text == "")
            return;

        NameRefused.Node.Hide();
        NameHint.Show();
    }

    private void SayWhy(string key)
    {
        NameRefused.Text = Texts.Get(key);
        NameHint.Hide();
        NameRefused.Node.Show();
        NameInputField.Focus();
    }

    public void EndJumpScene()
    {
        LoadingSingleton.Instance.StartLoading(SceneNames.Main);
        tracking.NarrativeCompletedEvent();
    }

    public void KolbiEmotion(KolbiChatAnimName animation) => StartRoutine(Kolbi_idleLoop(animation));

    public Routine Kolbi_idleLoop(KolbiChatAnimName animation)
    {
        var playing = AreaComAnim = Kolbi.Play(animation.ToString());
        yield return Wait.Until(() => playing.IsComplete || playing.IsRemoved);
        if (!playing.IsRemoved)
            Kolbi.Play(nameof(KolbiChatAnimName.Idle3), loop: true);
    }

    protected override void OnStart()
    {
        var settings = Service<SettingsStore>();
        if (settings.HasKey(Languages.SettingKey))
            LocalizationManager.instance.LoadLanguage(settings.GetString(Languages.SettingKey));

        storySystem.Ending += EndJumpScene;
        storySystem.StartStory();
        tracking.StartNarrativeEvent();
    }

    private void TakeName(string name)
    {
        playerNameTemp = name;
        StartRoutine(changeNameOnNarrative.ChangeNameToServer(name));
    }
}
