/*
 * Plays a round as video clips. VemraMove goes through StartRound to SetVemRaAction, which judges
 * first, because the clip depends on the outcome. It then waits until OnVideoEnd clears
 * isVemraPlayAnim, and ends the round.
 */
using Kolbi.Engine.Video;

namespace Kolbi.App;

// Rounds against the filmed opponent, who has no voice.
public sealed partial class RPSManager
{
    public required VideoClip AllIdle;
    public required VideoClip vemRaIdle;

    // For each of her moves, one clip per RoundOutcome.
    public List<VideoClip> vemRaRock = [];
    public List<VideoClip> vemRaPaper = [];
    public List<VideoClip> vemRaSuccer = [];

    public VideoPlayer Vplayer = new();
    public bool isVemraPlayAnim;

    public void VemraMove(string move) => StartRound(move, SetVemRaAction);

    public void Allidle() => Vplayer.Play(AllIdle, loop: true);

    private void OnVideoEnd(VideoPlayer player)
    {
        isVemraPlayAnim = false;
        player.Play(vemRaIdle, loop: true);
        // Removes itself, so that a later clip does not call it twice.
        player.Ended -= OnVideoEnd;
    }

    private Routine SetVemRaAction(RPS opponent, RPS player)
    {
        var outcome = RpsRules.Judge(player, opponent);
        var clips = opponent switch { RPS.Rock => vemRaRock, RPS.Paper => vemRaPaper, _ => vemRaSuccer };
        // The outcome is the player's: Paper against her Rock is Won, so index 1 of the Rock
        // clips. Each list needs three clips.
        Vplayer.Play(clips[(int)outcome]);
        Vplayer.Ended += OnVideoEnd;
        isVemraPlayAnim = true;
        yield return Wait.While(() => isVemraPlayAnim);

        EndRound(outcome);
    }
}
