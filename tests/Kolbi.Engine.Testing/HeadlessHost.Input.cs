namespace Kolbi.Engine.Testing;

// Positions are screen pixels, y up.
public sealed partial class HeadlessHost
{
    public HeadlessHost Send(InputEvent input)
    {
        Runtime.Input.Push(input);
        return Step();
    }

    public HeadlessHost Click(Vector2 position) =>
        Send(new PointerMoved(position)).Send(new PointerPressed(position)).Send(new PointerReleased(position));

    /// <summary>Clicks the node's middle, whatever lies there.</summary>
    public HeadlessHost Click(Node node) => Click(node.ScreenRect.Center);

    /// <summary>
    /// Presses, moves evenly and lets go; with <paramref name="rest"/> the pointer stops first, so nothing is flung.
    /// </summary>
    public HeadlessHost Drag(Vector2 from, Vector2 by, double seconds = 0.2, bool rest = false)
    {
        Send(new PointerMoved(from)).Send(new PointerPressed(from));
        var frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (var i = 1; i <= frames; i++)
            Send(new PointerMoved(from + by * i / frames));
        return Step(rest ? 30 : 0).Send(new PointerReleased(from + by));
    }

    /// <summary>Positive notches turn the wheel away from the user.</summary>
    public HeadlessHost Wheel(Node over, float notches) => Send(new WheelTurned(over.ScreenRect.Center, new Vector2(0, notches)));

    public HeadlessHost Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => Send(new KeyPressed(key, modifiers));

    public HeadlessHost Type(string text) => Send(new TextTyped(text));
}
