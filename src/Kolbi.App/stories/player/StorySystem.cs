/*
 * Drives the loop that takes a story from one line to the next. StartStory clears the stage,
 * queues the lines and starts RunningText, which hands the next line to SetText or ends the
 * chapter when none is left. SetText runs the line's steps in order, from sound and background to
 * text and event, and waits where a step must finish first. NextText leaves the line through
 * NextTextIenum, which plays the closing transition, clears what the next line does not keep and
 * starts RunningText again. Intros and transitions pause on flags that IntroDone and
 * SetTriggerDone flip.
 */
namespace Kolbi.App;

/// <summary>
/// Plays a chapter line by line. Its owner shows it, sets <see cref="TempScripable"/>, subscribes to <see cref="Ending"/>
/// and calls <see cref="StartStory"/>. The opening story plays before there is a hub.
/// </summary>
public sealed partial class StorySystem : Component
{
    public StoryChapterScripable TempScripable = null!;

    /// <summary>The position of the first line to play.</summary>
    public int StartForm;
    public Animator MainAnimationControll = null!;
    public Label IntroMaintext = null!;
    public Label IntroMinitext = null!;
    public Queue<TextDetail> QueueStory = new();
    public TextDetail CurrentText = new();

    /// <summary>From the start of a line until its event is over. Taps do not advance meanwhile.</summary>
    public bool TextRuning;

    /// <summary>A line is being left.</summary>
    public bool NextTextCheck;
    public bool isIntroDone;
    /// <summary>
    /// True while Transition has to wait; SetTriggerDone makes it false to let the story go on.
    /// </summary>
    public bool isTriggerSet = true;

    public void StartStory()
    {
        ResetStage();
        // A StartForm of 3 leaves out the first three lines. One past the last line gives an empty
        // queue, and the chapter ends at once.
        QueueStory = new Queue<TextDetail>(TempScripable.Story.textDetails.Skip(StartForm));
        if (GameManager.Exists)
        {
            var (api, chapter) = (Hub.apiManager, TempScripable);
            api.UpdateCharacterSkinPreview(Kolbi, chapter.previewOutfit);
            api.UpdateCombinedSkinPreview(Kolbi, chapter.previewBackhair, chapter.previewEye, chapter.previewFronthead);
        }

        StartRoutine(RunningText());
    }

    public void NextText()
    {
        // A second tap during a closing transition is dropped here, or it would leave the same
        // line twice.
        if (NextTextCheck)
            return;

        if (CurrentText.isChoice)
            SetChoice();
        else
            StartRoutine(NextTextIenum());
    }

    public void IntroDone()
    {
        Log.Info("SetText isIntroDone");
        isIntroDone = true;
    }

    public void SetTriggerDone() => isTriggerSet = false;

    protected override void OnShow() => TakeOverSound();

    // Hiding stops the routines that would have cleared these flags, and the next chapter must not find them set.
    protected override void OnHide()
    {
        TextRuning = NextTextCheck = isQueueForAuto = isIntroDone = false;
        historyBox.DestroyChildren();
        HandBackSound();
    }

    private Routine RunningText()
    {
        TextRuning = true;
        // CurrentText is set before SetText runs, because FadeSong and GenarateText read it
        // instead of taking the line as a parameter.
        if (QueueStory.TryDequeue(out var line))
            yield return Wait.For(SetText(CurrentText = line));
        else
            EndChapter();
        TextRuning = false;
    }

    private Routine SetText(TextDetail line)
    {
        StartLineSound(line);
        SetBackground(line);
        yield return Wait.For(SetBgStartZone());
        if (line.isIntro)
            yield return Wait.For(ShowIntro(line));

        ActiveEffectsKolbi(line.activeEffectKolbi.effectType);
        if (line.activeEffect.isWait)
            yield return Wait.For(ActiveEffectsWait(line.activeEffect.effectType));
        else
            ActiveEffects(line.activeEffect.effectType);
        // The enum member's name is the animator trigger, here and for line.end, so renaming a
        // member changes the trigger that is set.
        if (line.open != Open.None)
            yield return Wait.For(Transition(line.open.ToString()));

        BoxOf(line.textBoxType).Group.Show();
        SetName(line.Character);
        // Started but not waited for, so the figure moves while the text is typed.
        StartRoutine(SetAnimation(line.KolbiAnimetion.ToString()));
        SetPortrait(line);
        PlayVoiceOver(line);

        var text = GenText(line);
        yield return Wait.For(GenarateText(text));
        GenHistory(line.Character, text);
        yield return Wait.For(EventContent(line.storyEvent));
        if (AutoText)
            AutoTextFn(AutoSeconds);
    }

    private Routine NextTextIenum()
    {
        // Leaves the line alone until its text and event are over.
        if (TextRuning)
            yield break;

        NextTextCheck = true;
        var line = CurrentText;
        if (line.end != End.None)
            yield return Wait.For(Transition(line.end.ToString()));

        // On the last line next is null, so boxes and figures are left as they are and RunningText
        // finds the queue empty.
        QueueStory.TryPeek(out var next);
        CloseOverlay(line, next);
        if (next is not null)
        {
            HideBoxesBetween(line, next);
            HideFiguresBetween(line, next);
        }

        NextTextCheck = false;
        StartRoutine(RunningText());
    }

    private Routine ShowIntro(TextDetail line)
    {
        IntroMaintext.Text = Texts.Get(line.IntroValue);
        IntroMinitext.Text = Texts.Get(line.IntroSubValue);
        MainAnimationControll.SetTrigger(StageAnimator.Intro);
        yield return Wait.Until(() => isIntroDone);
        // Lowered again for the next intro, which would otherwise not wait.
        isIntroDone = false;
    }

    private Routine Transition(string trigger)
    {
        // Raised before the trigger is set: the previous transition left it false, and the wait
        // below would end at once.
        isTriggerSet = true;
        MainAnimationControll.SetTrigger(trigger);
        yield return Wait.While(() => isTriggerSet);
    }

    /// <summary>
    /// Clears what an earlier chapter may have left on stage, so it has to run before the first
    /// line shows anything.
    /// </summary>
    private void ResetStage()
    {
        HideBoxes();
        HideChoices();
        HideFigures(keep: Figures.None);
        ActiveEffect.ForEach(overlay => overlay.Node.Hide());
    }
}
