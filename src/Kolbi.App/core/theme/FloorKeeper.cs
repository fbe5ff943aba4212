namespace Kolbi.App;

/// <summary>
/// For a room's picture that covers its parent. Where the parent is wider than the picture, only the ceiling is cut off,
/// so that whoever stands in the room stays on its floor.
/// </summary>
public sealed class FloorKeeper : Component
{
    private const float RoomAspect = 3400f / 1920;

    private float overhang;

    protected override void OnLateUpdate()
    {
        var needed = Math.Max(0, Node.Parent!.Size.X / RoomAspect - Node.Parent.Height);
        if (needed == overhang)
            return;

        overhang = needed;
        Node.Fill(new Insets(0, -overhang, 0, 0));
    }
}
