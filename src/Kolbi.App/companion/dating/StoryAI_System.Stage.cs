/*
 * Runs the visible side of the date: it opens and closes the stage, fades the background, and
 * applies the pose, pan, blur and dimming. SetAnimation, the pan and the timed blur read
 * CurrentText, so it must hold the right line before they are called. Fades, the blur timer and
 * the typing are all routines of this component, and ChangeSprite stops them together. CloseStage
 * undoes OpenStage and also ends the typing.
 */
namespace Kolbi.App;

// The background, Kolbi's pose and the effects.
public sealed partial class StoryAI_System
{
    public const string Entering = "Enter";

    private const float PanDistance = 300;
    private const float PanSeconds = 0.2f;

    /// <summary>In the order of the story frame's background names.</summary>
    public Sprite[] bgIMOPt = [];
    public Image CurrentBg = null!;
    public Sprite? currentSprite;

    /// <summary>Seconds for each half of a cross-fade.</summary>
    public float fadeDuration = 0.5f;

    /// <summary>A fixed line, which steers the typing, the pose and the effects.</summary>
    public TextDetail CurrentText = new();
    public SkeletonView Kolbi = null!;
    public TrackEntry? AreaComAnim;
    public Animator MainAnimationControll = null!;
    public bool isTriggerSet = true;

    /// <summary>The first is the blur.</summary>
    public List<ActiveEffectStory> ActiveEffect = [];
    public Node bgDimEffect = null!;

    public void OpenStage()
    {
        // A second call would fire the Enter trigger again, so an open stage is left alone.
        if (DateS.Active)
            return;

        SelectCharacterDate.Hide();
        DateS.Show();
        MainUI.Show();
        SetAnimationTrigger(Entering);
    }

    public void ChangeSprite(Sprite? picture)
    {
        if (picture is null || picture == currentSprite)
            return;

        // Stops the typing of a line and a blur timer too, not only an earlier fade. Change the
        // picture before StartTyping, or the line is cut off while TextRuning is still true.
        StopAllRoutines();
        StartRoutine(CrossFade(picture));
    }

    public Routine SetAnimation(string animation)
    {
        // A line of Character.Me with Answer1 overrides the requested animation with Idle3.
        var isListening = CurrentText is { KolbiAnimetion: KolbiChatAnimName.Answer1, Character: Character.Me };
        AreaComAnim = Kolbi.Play(isListening ? "Idle3" : animation, loop: true);
        yield return Wait.Frame;
    }

    public void SetAnimationTrigger(string trigger)
    {
        isTriggerSet = true;
        MainAnimationControll.SetTrigger(trigger);
    }

    public void SetTriggerDone() => isTriggerSet = false;

    /// <summary>
    /// Half a turn a second. Each loop starts where the last one ended, so the node keeps turning
    /// instead of jumping back.
    /// </summary>
    public void RotateEndlessly(Node node) =>
        node.RotateTo(node.Rotation - 180, 1).Eased(Ease.Linear).Looped(TweenLoop.Incremental);

    public void KillTween(Node node) => node.CancelTweens();

    public void ActiveEffects(EffectType effect)
    {
        if (effect != EffectType.Blur)
            return;

        ActiveEffect[0].ActiveBlur();
        // With another end type no timer starts, and the blur stays until something else disables
        // it.
        if (CurrentText.activeEffect.endType == EndType.Time)
            StartRoutine(Endtimer(effect));
    }

    public Routine Endtimer(EffectType effect)
    {
        if (effect != EffectType.Blur)
            yield break;

        yield return Wait.RealSeconds(CurrentText.activeEffect.Timer);
        ActiveEffect[0].DisableBlur();
    }

    /// <summary>
    /// The |= can only switch the dimming on. Another effect leaves it as it was.
    /// </summary>
    public void ActiveEffectBG(EffectTypeBG effect) => bgDimEffect.Active |= effect == EffectTypeBG.Dim;

    public void SetBgStartZone()
    {
        var background = CurrentBg.Node;
        if (CurrentText.bGStartZone == BGStartZone.Mid)
        {
            background.AnchoredPosition = background.AnchoredPosition with { X = 0 };
            return;
        }

        // Left eases to X = -300 and the remaining zone to 300, with Y kept. Mid, above, jumps to
        // 0 without a tween.
        var x = CurrentText.bGStartZone == BGStartZone.Left ? -PanDistance : PanDistance;
        background.MoveTo(background.AnchoredPosition with { X = x }, PanSeconds).Eased(Ease.InOutQuad);
    }

    private void CloseStage()
    {
        typing?.Stop();
        // A stopped typing routine does not reach its own reset, and NextTextOPT ignores taps
        // while this is true.
        TextRuning = false;
        MainUI.Hide();
        DateS.Hide();
        SelectCharacterDate.Show();
    }

    private Routine CrossFade(Sprite picture)
    {
        try
        {
            yield return Wait.For(Ramp.Between(1, 0, fadeDuration, SetAlpha));
            // Swapped at zero alpha, so the change itself is not seen. With 0.5 for each half, it
            // comes after half a second and the fade ends after one.
            CurrentBg.Sprite = currentSprite = picture;
            yield return Wait.For(Ramp.Between(0, 1, fadeDuration, SetAlpha));
        }
        finally
        {
            // A fade that ends partway must not leave the background transparent.
            SetAlpha(1);
        }

        void SetAlpha(float alpha) => CurrentBg.Color = CurrentBg.Color.WithAlpha(alpha);
    }
}
