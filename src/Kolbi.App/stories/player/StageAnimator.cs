namespace Kolbi.App;

/// <summary>
/// The title card and the transitions. All but the jolt move one curtain, which stays as the last clip left it: a line
/// that closes it is followed, sooner or later, by one that opens it.
/// </summary>
public static class StageAnimator
{
    public const string Intro = "Intro";

    private const float IntroSeconds = 2.6f;
    private const float FadeSeconds = 0.6f;
    private const float WipeSeconds = 0.4f;
    private const float JoltSeconds = 0.4f;

    public static Animator Build(StorySystem story, Node world, Image curtain, Node card)
    {
        AnimatorState[] clips =
        [
            new(Intro, IntroSeconds, ShowCard) { Ended = story.IntroDone },
            .. Transition(FadeSeconds, share => Curtain(Palette.Page, 1 - share), Open.FadeInO, End.FadeInE),
            .. Transition(FadeSeconds, share => Curtain(Palette.Page, share), Open.FadeOutO, End.FadeOutE),
            .. Transition(FadeSeconds, share => Curtain(Palette.Night, share), End.BigBlackFadeIn),
            .. Transition(FadeSeconds, share => Curtain(Palette.Night, 1 - share), Open.BigBlackFadeOut),
            .. Transition(WipeSeconds, share => Curtain(Palette.Tint, 1, 1 - share * share), End.MoveLeftE),
            .. Transition(WipeSeconds, share => Curtain(Palette.Tint, share < 1 ? 1 : 0, -share * (2 - share)), Open.MoveLeftO),
            .. Transition(JoltSeconds, Jolt, Open.JumpingO, End.JumpingE),
        ];
        var animator = new Animator([new AnimatorState("Rest", 0, _ => Rest()), .. clips]);
        foreach (var clip in clips)
            animator.OnTrigger(clip.Name, clip.Name);
        return animator;

        IEnumerable<AnimatorState> Transition(float seconds, Action<float> pose, params Enum[] triggers) =>
            triggers.Select(trigger => new AnimatorState(trigger.ToString(), seconds, pose) { Ended = story.SetTriggerDone });

        void Rest()
        {
            Curtain(Palette.Night, 0);
            Jolt(1);
            card.Hide();
        }

        void Curtain(Color color, float alpha, float widthsToTheRight = 0)
        {
            curtain.Node.Active = alpha > 0;
            curtain.Color = color.WithAlpha(alpha);
            curtain.Node.Shift = new Vector2(widthsToTheRight * world.Width, 0);
        }

        // The stage swells a little meanwhile, which keeps its edges out of sight.
        void Jolt(float share)
        {
            var strength = 1 - share;
            world.Shift = new Vector2(0, 28 * strength * MathF.Sin(share * 3 * MathF.Tau));
            world.Scale = new Vector2(1 + 0.03f * strength);
        }

        void ShowCard(float share)
        {
            card.Active = share < 1;
            card.Opacity = (1 - share) * 5;
            card.Children[0].Opacity = share * 6;
        }
    }
}
