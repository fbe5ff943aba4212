namespace Kolbi.Engine.Tweens;

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        if (tween.Channel is not null)
            Cancel(other => other.Owner == tween.Owner && tween.Channel.Equals(other.Channel));
        tweens.Add(tween);
    }

    public void Cancel(Predicate<Tween> which) => tweens.FindAll(which).ForEach(tween => tween.Cancel());

    // One started by a completion handler takes its first step in the next frame.
    public void Advance(FrameClock time)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Advance(time);
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
