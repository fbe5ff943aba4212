/*
 * Plays what a line does to the background and the overlays. SetBackground prepares the picture,
 * SetBgStartZone brings it to its starting place, ActiveEffects opens overlays and
 * ActiveEffectsWait returns a motion that the caller can wait for. CloseOverlay ends the overlays
 * that last as long as their line, and Endtimer the blur that runs on a timer. Most of these read
 * CurrentText, so it must already be the line being played.
 */
namespace Kolbi.App;

public sealed partial class StorySystem
{
    /// <summary>How far the background slides either way, and so how far it must reach beyond the stage.</summary>
    public const float SideZone = 300;

    private const float ZoneSeconds = 0.2f;
    private const float MotionSeconds = 1.5f;
    private const float ZoomFactor = 1.5f;

    public Image CurrentBg = null!;
    public Image bgDimEffect = null!;

    /// <summary>The blur, the picture over the stage, and the picture that pops up.</summary>
    public List<ActiveEffectStory> ActiveEffect = [];

    private ActiveEffectStory Blur => ActiveEffect[0];

    private ActiveEffectStory Picture => ActiveEffect[1];

    private ActiveEffectStory PopUp => ActiveEffect[2];

    public void ActiveEffectBG(EffectTypeBG _Effect) => bgDimEffect.Node.Active = _Effect == EffectTypeBG.Dim;

    public Routine SetBgStartZone()
    {
        // A line without a zone moves back to the middle with a duration of 0. If the background
        // is already at its target, the routine ends without starting a tween.
        var (x, seconds) = CurrentText.bGStartZone switch
        {
            BGStartZone.Left => (-SideZone, ZoneSeconds),
            BGStartZone.Right => (SideZone, ZoneSeconds),
            _ => (0, 0),
        };
        if (CurrentBg.Node.AnchoredPosition.X != x)
            yield return Wait.For(AnimateAndWait(CurrentBg, x, seconds));
    }

    /// <summary>
    /// Handles only the overlays, which need no waiting; the background motions fall through here
    /// and are started by ActiveEffectsWait.
    /// </summary>
    public void ActiveEffects(EffectType _Effect)
    {
        switch (_Effect)
        {
            case EffectType.ImagePop:
                PopUp.ActiveImagePop(CurrentText.BGChat);
                break;
            case EffectType.BGChat:
                Picture.ActiveBGChat(CurrentText.BGChat);
                break;
            case EffectType.Blur:
                Blur.ActiveBlur();
                if (CurrentText.activeEffect.endType == EndType.Time)
                    StartRoutine(Endtimer(_Effect));
                break;
        }
    }

    /// <summary>
    /// Counts real seconds and closes only the blur; for another effect it waits and changes
    /// nothing.
    /// </summary>
    public Routine Endtimer(EffectType _Effect)
    {
        yield return Wait.RealSeconds(CurrentText.activeEffect.Timer);
        if (_Effect == EffectType.Blur)
            Blur.DisableBlur();
    }

    /// <summary>
    /// Effects without a motion give a routine that ends at once, so the caller can wait for the
    /// result without checking the effect.
    /// </summary>
    public Routine ActiveEffectsWait(EffectType _Effect) => _Effect switch
    {
        EffectType.ZoomBg => AnimateAndWait(CurrentBg, MotionSeconds),
        EffectType.MoveBgLeft => AnimateAndWait(CurrentBg, -SideZone, MotionSeconds),
        EffectType.MoveBgRight => AnimateAndWait(CurrentBg, SideZone, MotionSeconds),
        EffectType.MoveBgMid => AnimateAndWait(CurrentBg, 0, MotionSeconds),
        _ => NoMotion(),
    };

    /// <summary>Slides the background.</summary>
    public Routine AnimateAndWait(Image background, float _targetX, float _duration) =>
        Finish(background.Node.MoveTo(background.Node.AnchoredPosition with { X = _targetX }, _duration));

    /// <summary>Zooms in on the background.</summary>
    public Routine AnimateAndWait(Image background, float _duration) =>
        Finish(background.Node.ScaleTo(background.Node.Scale * ZoomFactor, _duration));

    /// <summary>
    /// The tween is already made when this is called, but the easing is set and the waiting begins
    /// only when the routine is run.
    /// </summary>
    private static Routine Finish(Tween motion)
    {
        motion.Eased(Ease.InOutQuad);
        yield return Wait.While(() => motion.IsRunning);
    }

    private static Routine NoMotion()
    {
        yield break;
    }

    private void SetBackground(TextDetail line)
    {
        // A motion outlives a chapter that was left in the middle of it.
        CurrentBg.Node.CancelTweens();
        // A line with a zoom setting keeps the scale it finds. As ZoomBg multiplies the current
        // scale, one zoom gives 1.5 and a second without a reset in between gives 2.25.
        if (line.zoom == Zoom.None)
            CurrentBg.Node.Scale = Vector2.One;
        ActiveEffectBG(line.EffectTypeBG.effectType);
        CurrentBg.Sprite = line.BgImage;
    }

    /// <summary>
    /// Overlays with another end type are left open here, even when the line is over.
    /// </summary>
    private void CloseOverlay(TextDetail line, TextDetail? next)
    {
        if (line.activeEffect.endType != EndType.EndText)
            return;

        switch (line.activeEffect.effectType)
        {
            case EffectType.Blur:
                Blur.DisableBlur();
                break;
            case EffectType.BGChat:
                Picture.DisableBGChat();
                break;
            // Two pop-ups in a row keep the node open and only swap the sprite, so the picture
            // does not vanish in between. After the last line next is null, which counts as
            // different, and the pop-up closes.
            case EffectType.ImagePop when next?.activeEffect.effectType != EffectType.ImagePop:
                PopUp.DisableImagePopt();
                break;
        }
    }
}
