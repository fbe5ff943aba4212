namespace Kolbi.Engine.Input;

/// <summary>Finds what lies under a point of the screen.</summary>
public static class HitTest
{
    /// <summary>Units by which a control may reach beyond its row of a list.</summary>
    private const float RowOverhang = 64;

    /// <summary>Every node there that catches the pointer, front to back.</summary>
    public static List<Node> All(Vector2 point)
    {
        var hits = new List<Node>();
        foreach (var canvas in Runtime.Current.Scenes.Canvases.Reverse())
            Collect(canvas.Node, point, hits);
        return hits;
    }

    public static Node? Top(Vector2 point) => All(point).FirstOrDefault();

    /// <summary>
    /// Something other than the node, its insides or what holds it catches the pointer in the middle of the node's visible
    /// part, as a busy overlay or a popup does.
    /// </summary>
    public static bool IsCovered(Node node)
    {
        var visible = node.ScreenRect;
        foreach (var outer in node.SelfAndAncestors())
            if (outer.GetEnabled<Mask>() is not null || outer.GetEnabled<SoftMask>() is not null)
                visible = visible.Intersect(outer.ScreenRect);

        return Top(visible.Center) is { } top
            && !top.SelfAndAncestors().Contains(node)
            && !node.SelfAndAncestors().Contains(top);
    }

    private static void Collect(Node node, Vector2 inParent, List<Node> hits)
    {
        if (!node.IsShown || node.IgnoresPointer || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return;

        var point = Vector2.Transform(inParent, inverse);
        var inside = node.LocalRect.Contains(point);
        if (!inside && (node.GetEnabled<Mask>() is not null || node.GetEnabled<SoftMask>() is not null))
            return;

        // A long list would otherwise be searched down to the last button of its last row.
        var isList = node.Parent?.Get<ScrollView>()?.Content == node;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (!isList || child.LocalRect.Inflate(RowOverhang).Transform(child.LocalMatrix).Contains(point))
                Collect(child, point, hits);
        }

        if (inside && (node.BlocksPointer || node.GetEnabled<IPointerHandler>() is not null))
            hits.Add(node);
    }
}
