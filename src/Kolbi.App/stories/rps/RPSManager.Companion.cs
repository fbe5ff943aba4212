/*
 * Plays a round against the animated Kolbi. SetAnimationIdle repeats the idle between rounds, and
 * SetAnimationAction, started through StartRound, plays Kolbi's move and then judges and ends the
 * round. Both write AreaComAnim, and isDoAnim keeps the idle from starting during a round.
 */
namespace Kolbi.App;

// Rounds against Kolbi.
public sealed partial class RPSManager
{
    public SkeletonView kolbi = null!;
    public TrackEntry? AreaComAnim;

    public void SelectThisMove(string move) => StartRound(move, SetAnimationAction);

    private Routine SetAnimationIdle()
    {
        while (true)
        {
            yield return Wait.While(() => isDoAnim);
            AreaComAnim = kolbi.Play("Idle3");
            // Reads the field, not a copy: when a move replaces the idle, this waits for the move
            // instead of an idle that was cut off.
            yield return Wait.Until(() => AreaComAnim.IsComplete);
        }
    }

    private Routine SetAnimationAction(RPS opponent, RPS player)
    {
        Play(Effect.Move);
        var move = AreaComAnim = kolbi.Play(opponent.ToString());
        yield return Wait.Until(() => move.IsComplete);

        var outcome = RpsRules.Judge(player, opponent);
        EndRound(outcome);
        Hub.soundManager.PlaySound(outcome switch
        {
            RoundOutcome.Won => _NameSound.RpsWin,
            RoundOutcome.Lost => _NameSound.RpsLose,
            _ => _NameSound.RpsTie,
        });
        // A tie sends no tracking event.
        if (outcome == RoundOutcome.Won)
            Hub.trackingEventManager.WinStateWhenWinningEvent();
        else if (outcome == RoundOutcome.Lost)
            Hub.trackingEventManager.WinStateWhenLosingEvent();
    }
}
