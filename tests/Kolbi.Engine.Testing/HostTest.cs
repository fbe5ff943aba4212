namespace Kolbi.Engine.Testing;

/// <summary>A test with a host of its own. The screen is 540 by 960 pixels, so a pixel is two units.</summary>
public abstract class HostTest : IDisposable
{
    protected static readonly Vector2 Middle = new(270, 480);

    protected HeadlessHost Host { get; } = new();

    public virtual void Dispose() => Host.Dispose();

    /// <summary>A node of a fixed size, <paramref name="x"/> and <paramref name="y"/> units from its parent's middle.</summary>
    protected static Node Box(float width, float height, float x = 0, float y = 0) =>
        new Node().Sized(width, height).At(Anchor.Center, x, y);

    protected static Node[] Many(int count, Func<int, Node> build) => [.. Enumerable.Range(0, count).Select(build)];

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.05f)
    {
        if (!(Vector2.Distance(expected, actual) <= tolerance))
            throw new InvalidOperationException($"Expected {expected} but found {actual}.");
    }
}
