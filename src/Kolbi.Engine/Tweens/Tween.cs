namespace Kolbi.Engine.Tweens;

/// <summary>A change over game time. It goes on while its node is hidden and ends when the node is destroyed.</summary>
public sealed class Tween
{
    private readonly float duration;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? completed;
    private Ease ease = Ease.OutQuad;
    private TweenLoop loop;
    private int rounds = 1;
    private double elapsed;
    private bool realTime;

    /// <summary><paramref name="begin"/> runs when the delay is over, so it can read the value to start from.</summary>
    internal Tween(Node owner, object? channel, float duration, Func<Action<float>> begin)
    {
        (Owner, Channel, this.duration, this.begin) = (owner, channel, duration, begin);
        Runtime.Current.Tweens.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    internal Node Owner { get; }

    /// <summary>A new tween replaces its owner's running one on the same channel.</summary>
    internal object? Channel { get; }

    /// <summary>Quadratic ease-out unless set.</summary>
    public Tween Eased(Ease curve) => Change(() => ease = curve);

    public Tween Delayed(float seconds) => Change(() => elapsed = -seconds);

    /// <summary>Without a count, for ever.</summary>
    public Tween Looped(TweenLoop kind, int count = int.MaxValue) => Change(() => (loop, rounds) = (kind, count));

    public Tween InRealTime() => Change(() => realTime = true);

    /// <summary>Not called when the tween is cancelled or replaced.</summary>
    public Tween Then(Action action) => Change(() => completed += action);

    public void Cancel() => IsRunning = false;

    internal void Advance(FrameClock time)
    {
        IsRunning &= !Owner.IsDestroyed;
        elapsed += realTime ? time.RealDelta : time.Delta;
        if (!IsRunning || elapsed < 0)
            return;

        // Frame times are sums of fractions, so the end is allowed to fall a hair short.
        var progress = duration > 0 && elapsed / duration + 1e-6 < rounds ? elapsed / duration : rounds;
        var round = (int)Math.Min(progress, rounds - 1);
        var t = (float)(progress - round);
        try
        {
            apply ??= begin();
            apply(loop switch
            {
                TweenLoop.PingPong when round % 2 == 1 => ease.Apply(1 - t),
                TweenLoop.Incremental => round + ease.Apply(t),
                _ => ease.Apply(t),
            });
        }
        catch (Exception error)
        {
            Log.Error(error);
            IsRunning = false;
        }

        if (IsRunning && progress >= rounds)
        {
            IsRunning = false;
            completed.Raise();
        }
    }

    private Tween Change(Action change)
    {
        change();
        return this;
    }
}
