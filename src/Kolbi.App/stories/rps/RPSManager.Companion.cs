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
            yield return Wait.Until(() => AreaComAnim.IsComplete);
        }
    }

    private Routine SetAnimationAction(RPS opponent, RPS player)
    {
        Play(Effect.Move);
        var move = AreaComAnim = kolbi.Play(opponent.ToString());
        yield return Wait.Until(() => move.IsComplete);

        var outcome = RpsRules.Judge(player, opponent);
        Count(outcome);
        var (voice, resultKey) = outcome switch
        {
            RoundOutcome.Won => (_NameSound.RpsWin, "Rps_Win"),
            RoundOutcome.Lost => (_NameSound.RpsLose, "Rps_Lose"),
            _ => (_NameSound.RpsTie, "Rps_Even"),
        };
        Hub.soundManager.PlaySound(voice);
        var round = outcome == RoundOutcome.Tie ? "" : Texts.Get("Rps_Round", Today.TotalPlay);
        EndRound(round, Texts.Get(resultKey), Texts.Get("Rps_Win"));
        if (outcome == RoundOutcome.Won)
            Hub.trackingEventManager.WinStateWhenWinningEvent();
        else if (outcome == RoundOutcome.Lost)
            Hub.trackingEventManager.WinStateWhenLosingEvent();
    }
}
