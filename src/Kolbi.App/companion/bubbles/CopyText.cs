namespace Kolbi.App;

/// <summary>Copies a message on a long press, or at once from a button, and says so.</summary>
public sealed class CopyText : Component, IPressHandler
{
    private const float HoldSeconds = 0.75f;

    public Label Messeage = null!;
    public Template CopyTextItem = Bubbles.CopiedNotice;
    public Node _ContentForSA = null!;

    public void OnPointerDown(PointerEvent pointer) =>
        this.After(Wait.RealSeconds(HoldSeconds), () => Copy(Hub.chatManager.ChatContent));

    public void OnPointerUp(PointerEvent pointer) => StopAllRoutines();

    public void CopyThisText() => Copy(_ContentForSA);

    private void Copy(Node noticeParent)
    {
        Input.Keyboard.Clipboard = Messeage.Text;
        CopyTextItem.Spawn(noticeParent);
    }
}
