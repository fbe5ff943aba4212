namespace Kolbi.Engine.Tweens;

public enum TweenLoop
{
    Restart,

    /// <summary>Every second round runs backwards.</summary>
    PingPong,

    /// <summary>Each round goes on from where the last one ended.</summary>
    Incremental,
}
