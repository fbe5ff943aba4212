/*
 * Dresses the figure and starts its idle loop on show, then follows the voice source frame by
 * frame.
 */
namespace Kolbi.App;

/// <summary>The companion in her worn look, whose mouth moves while <paramref name="voice"/> plays.</summary>
public sealed class TalkingFigure(AudioSource voice) : Component
{
    private const int MouthTrack = 2;

    private SkeletonView figure = null!;
    private bool isTalking;

    protected override void OnShow()
    {
        figure = Node.Require<SkeletonView>();
        Hub.apiManager.Dress(figure);
        figure.Play(nameof(KolbiChatAnimName.Idle1), loop: true);
    }

    protected override void OnUpdate()
    {
        // Acts on a change alone; otherwise the speaking animation would be started again in every
        // frame of speech and never get past its beginning.
        if (isTalking == voice.IsPlaying)
            return;

        isTalking = voice.IsPlaying;
        if (isTalking)
            figure.Play("Speak", loop: true, MouthTrack);
        else
            figure.Skeleton.ClearTrack(MouthTrack);
    }
}
