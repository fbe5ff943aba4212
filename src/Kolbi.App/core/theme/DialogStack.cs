namespace Kolbi.App;

/// <summary>
/// A dialog that opens over another one takes its place until it goes: the one beneath stays open, out of sight, so that
/// two cards never show one on top of the other.
/// </summary>
public sealed class DialogStack : Component
{
    private readonly List<Node> covered = [];

    protected override void OnShow()
    {
        WarningBoxes.Dismiss();
        covered.Clear();
        foreach (var other in Node.Parent?.Children ?? [])
        {
            if (other != Node && other.IsShown && other.Get<DialogStack>() is not null && other.Opacity > 0)
            {
                other.Opacity = 0;
                covered.Add(other);
            }
        }
    }

    protected override void OnHide()
    {
        covered.ForEach(other => other.Opacity = 1);
        covered.Clear();
    }
}
