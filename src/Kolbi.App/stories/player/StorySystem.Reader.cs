namespace Kolbi.App;

// What the reader has a say in: choices, the name and auto mode.
public sealed partial class StorySystem
{
    private const float AutoSeconds = 3;
    private const float NamePanelDelaySeconds = 2;
    private const float AutoTurnSeconds = 2;

    public Node ChoicePopup = null!;

    /// <summary>The first child of each button holds its text.</summary>
    public List<Node> ChoicePrefab = [];
    public Node? ChangeNameObj;
    public Image AutoTextImage = null!;

    /// <summary>Off, on.</summary>
    public Sprite[] AutoTextSprite = [];
    public bool AutoText;
    public bool isQueueForAuto;
    public bool isEventDone;

    /// <summary>Choices do not branch. One made while the line still plays only closes the panel.</summary>
    public void SelectChoice()
    {
        HideChoices();
        StartRoutine(NextTextIenum());
    }

    /// <summary>For the owner of the name panel, once it has set <see cref="CustomValue"/>.</summary>
    public void SetEventDont() => isEventDone = true;

    public void OnOffAutoText()
    {
        AutoText = !AutoText;
        AutoTextImage.Sprite = AutoTextSprite[AutoText ? 1 : 0];
        var icon = AutoTextImage.Node;
        icon.CancelTweens();
        if (!AutoText)
            return;

        icon.RotateTo(icon.Rotation - 360, AutoTurnSeconds).Eased(Ease.Linear).Looped(TweenLoop.Restart);
        if (!TextRuning)
            AutoTextFn(0);
    }

    private void SetChoice()
    {
        foreach (var (key, button) in CurrentText.stringValueC.Zip(ChoicePrefab))
        {
            button.Children[0].Require<Label>().Text = Texts.Get(key);
            button.Show();
        }

        ChoicePopup.Show();
    }

    private void HideChoices()
    {
        ChoicePopup.Hide();
        ChoicePrefab.ForEach(button => button.Hide());
    }

    private Routine EventContent(StoryEvent storyEvent)
    {
        if (storyEvent != StoryEvent.ChangeName)
        {
            yield return Wait.Frame;
            yield break;
        }

        yield return Wait.Seconds(NamePanelDelaySeconds);
        ChangeNameObj?.Show();
        yield return Wait.Until(() => isEventDone);
        AutoTextFn(0);
    }

    private void AutoTextFn(float delay)
    {
        if (!isQueueForAuto)
            StartRoutine(AutoOneTimeNext(delay));
    }

    private Routine AutoOneTimeNext(float delay)
    {
        isQueueForAuto = true;
        yield return Wait.While(() => TextRuning);
        yield return Wait.Seconds(delay);
        isQueueForAuto = false;
        NextText();
    }
}
