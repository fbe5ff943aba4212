namespace Kolbi.App;

/// <summary>
/// Keeps a conversation at the bottom of its list. A new row brings the list back down; a row or a window that only changes
/// its size leaves a user who has scrolled up where they are.
/// </summary>
public sealed class NewestInView(ScrollView list, Node? whileEmpty) : Component
{
    private const float NearBottom = 80;

    private int rows;
    private float slack;

    // Coming back counts as a new row.
    protected override void OnShow() => rows = 0;

    protected override void OnLateUpdate()
    {
        var content = list.Content;
        content.Sizing.MinHeight = list.Node.Height;
        whileEmpty?.Active = content.Children.Count == 0;
        var newSlack = content.Height - list.Node.Height;
        var hasNewRow = content.Children.Count > rows && content.Children[^1].Get<CopyTextPrefabControll>() is null;
        if (hasNewRow || (newSlack != slack && list.Offset.Y >= slack - NearBottom && !list.IsDragging))
            list.VerticalPosition = 0;
        (rows, slack) = (content.Children.Count, content.Height - list.Node.Height);
    }
}
