/*
 * Builds the title and rule cards of a death-by-AI round and the animator that moves them and the
 * two answer panels. DBAManger.StartDBA fires the Intro trigger, and SubIntro too when the
 * scenario states a rule, then waits for the flag that the state's Ended callback sets. Flash
 * draws the cards and Rise the panels, both from the share of the state that has passed.
 */
namespace Kolbi.App;

/// <summary>The two cards that open a round, and the animator that plays them and brings in the answer's panels.</summary>
public static class DbaOpening
{
    /// <summary>
    /// The part of a card's time spent fading in, and again fading out.
    /// </summary>
    private const float FadeShare = 0.12f;

    public static Node Build(DBAManger game)
    {
        var title = Card("Intro", "DBA_Today", Ui.Title().Tinted(Color.White).Centered().Assign(out game.IntroText));
        var rule = Card("SubIntro", "DBA_RuleTitle", Ui.Title("DBA_Rule").Tinted(Color.White).Centered());
        // Without the two Ended callbacks the routine in DBAManger would wait forever. The panels
        // are read from the game inside the lambdas, at play time, not while this is built.
        game.OpeningControll = new Animator(
                new AnimatorState("Idle", Pose: _ => title.Active = rule.Active = false),
                new AnimatorState("Intro", 3, share => Flash(title, share)) { Ended = game.IntroDone },
                new AnimatorState("SubIntro", 2.2f, share => Flash(rule, share)) { Ended = game.SubIntroDone },
                new AnimatorState("AnswerBox", Motion.Normal, share => Rise(game.AnswerBox, share)),
                new AnimatorState("AnswerBoxShow", Motion.Normal, share => Rise(game.ShowAnswer, share)))
            .OnTrigger("Intro", "Intro")
            .OnTrigger("SubIntro", "SubIntro")
            .OnFlag("AnswerBox", true, "AnswerBox")
            .OnFlag("AnswerBoxShow", true, "AnswerBoxShow");
        return Ui.Layer(title, rule).With(game.OpeningControll);
    }

    private static Node Card(string name, string tagKey, Node text) => Ui.Layer(Ui.Middle(
            Ui.Column(
                    Space.Margin,
                    Ui.Picture("art/games/judge.svg").Sized(320).AlignSelf(Alignment.Center),
                    Ui.Tag(tagKey, Palette.StoryText, Palette.StoryTint).AlignSelf(Alignment.Center),
                    text)
                .AtMiddle(y: 80, sides: Metrics.Target)))
        .Background(Color.Hex(0x241C45).WithAlpha(0.88f)).Named(name).Hidden();

    /// <summary>
    /// At share 0.06 the opacity is 0.06 / 0.12 = 0.5; from 0.12 to 0.88 it is held at 1. At share
    /// 1 the card is switched off.
    /// </summary>
    private static void Flash(Node card, float share)
    {
        card.Active = share < 1;
        card.Opacity = Math.Min(1, Math.Min(share, 1 - share) / FadeShare);
    }

    /// <summary>
    /// The offset shrinks with the cube of the share left, so the panel slows as it arrives: -400
    /// at 0, -50 at 0.5, 0 at 1.
    /// </summary>
    private static void Rise(Node panel, float share) => panel.Shift = new Vector2(0, -400 * MathF.Pow(1 - share, 3));
}
