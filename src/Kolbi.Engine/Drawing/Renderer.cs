using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>
/// Draws the canvases back to front, leaving out what is covered or scrolled away. A draw first walks the tree to find
/// where the changed nodes were and are (<see cref="Survey"/>), then paints those areas only, over what the last draw
/// left (<see cref="Paint"/>). Of a change, it leaves out what an unchanged node in front of it hides with an opaque
/// graphic, as a sheet or a card hides what moves beneath it.
/// </summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>Units by which a shadow, badge or swinging arm may reach beyond its node.</summary>
    internal const float Overhang = 64;

    /// <summary>Smaller opaque areas hide too little to be worth looking at each change against them.</summary>
    private const int LeastCover = 32 * 32;

    private readonly DamagedAreas found = new();
    private readonly List<SKRect> parts = [];

    // What changed, each with the place in the order of painting of the node that asked, and the opaque areas of
    // unchanged nodes with theirs: an area hides what comes before it in that order. Where a node was at the last draw
    // goes by the order of that draw, as a node put behind another was in front of it then. The count runs on from walk
    // to walk, so an order older than the last walk's is known for what it is.
    private readonly List<(Rect Area, long Order, bool Was)> changes = [];
    private readonly List<(SKRectI Area, long Now, long Before)> covers = [];
    private readonly SKRegion left = new();
    private long order;
    private long lastWalk;
    private long walk = -1;

    // While the walk is below a node that fades, moves, softens its edges or rounds its mask, nothing can hide.
    private bool mayHide;
    private readonly List<Canvas> canvases = [];
    private SKCanvas? canvas;
    private Node? cover;
    private long drawCount;
    private IReadOnlyList<SKRectI>? areas;

    /// <summary>
    /// Notes where each node shown can paint and which of them the draw reaches, and returns the areas of a screen of
    /// <paramref name="size"/> pixels that the damage asks to be drawn again; the whole screen once they cover most of it.
    /// </summary>
    public IReadOnlyList<SKRectI> Survey(Runtime runtime, Damage damage, Vector2 size)
    {
        canvas = null;
        drawCount = runtime.DrawCount;
        found.Begin(size);
        changes.Clear();
        covers.Clear();
        if (damage.Everything)
            found.Add(new Rect(Vector2.Zero, size));

        // Where the changed nodes were at the last draw, and in what order, before the walk notes where they are now.
        for (var i = 0; i < damage.Nodes.Count; i++)
        {
            var node = damage.Nodes[i];
            if (node.Damage.HasFlag(NodeDamage.Tree))
                changes.Add((node.DrawnFootprint, node.PaintOrder, true));
            else if (node.Damage.HasFlag(NodeDamage.Look))
                changes.Add((node.DrawnRect, node.PaintOrder, true));
        }

        (lastWalk, mayHide) = (walk, true);
        walk = order;
        Walk(runtime, size, Vector2.Zero);
        AddUnhidden();
        return found.Areas();
    }

    /// <summary>Adds to the areas each change, less what an opaque area after it in the order of painting hides of it.</summary>
    private void AddUnhidden()
    {
        foreach (var (area, at, was) in changes)
        {
            var hiding = false;
            var pixels = DamagedAreas.Pixels(area);
            for (var i = 0; i < covers.Count; i++)
            {
                if ((was ? covers[i].Before : covers[i].Now) <= at || !covers[i].Area.IntersectsWith(pixels))
                    continue;
                if (!hiding)
                    left.SetRect(pixels);
                hiding = true;
                left.Op(covers[i].Area, SKRegionOperation.Difference);
            }

            if (!hiding)
                found.Add(area);
            else if (!left.IsEmpty)
                found.Add(left);
        }
    }

    /// <summary>Paints what lies in the areas, or everything when they are null.</summary>
    public void Paint(Runtime runtime, SKCanvas target, IReadOnlyList<SKRectI>? only)
    {
        if (only is [])
            return;

        canvas = target;
        areas = only;
        drawCount = runtime.DrawCount;
        var outer = canvas.TotalMatrix;
        var saved = canvas.Save();
        if (only is not null)
        {
            using var region = new SKRegion();
            for (var i = 0; i < only.Count; i++)
                region.Op(only[i], SKRegionOperation.Union);
            canvas.ClipRegion(region);
        }

        Walk(runtime, runtime.ScreenSize, new Vector2(outer.TransX, outer.TransY));
        canvas.RestoreToCount(saved);
        (canvas, areas) = (null, null);
    }

    private void Walk(Runtime runtime, Vector2 size, Vector2 origin)
    {
        // Twice a frame, so without the garbage that a query leaves.
        canvases.Clear();
        var roots = runtime.Scenes.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i].IsShown || roots[i].Get<Canvas>() is not { } shown)
                continue;

            // Back to front; of two canvases of one order, the root that came first stays behind.
            var at = canvases.Count;
            while (at > 0 && canvases[at - 1].Order > shown.Order)
                at--;
            canvases.Insert(at, shown);
        }

        var screen = new Rect(Vector2.Zero, size).Inflate(-0.5f);
        cover = null;
        for (var i = canvases.Count - 1; i >= 0 && cover is null; i--)
            cover = FindCover(canvases[i].Node, Matrix3x2.Identity, screen);
        if (cover is null)
            canvas?.Clear(SKColors.White);

        // In the drawing's pixels: from the top-left corner, y down.
        var toDevice = new Matrix3x2(1, 0, 0, -1, origin.X, origin.Y + size.Y);
        var sight = new Rect(origin, size);
        foreach (var layer in canvases)
        {
            runtime.PixelScale = layer.PixelsPerUnit;
            Visit(layer.Node, toDevice, sight);
        }
    }

    public void Dispose()
    {
        found.Dispose();
        left.Dispose();
    }

    /// <summary>The frontmost node that paints over the whole screen.</summary>
    /// <param name="parent">From the parent's units to the screen's, as <see cref="Node.ScreenRect"/> has it.</param>
    private static Node? FindCover(Node node, Matrix3x2 parent, Rect screen)
    {
        // The matrix is carried down: each node's screen rectangle would walk up to the root again.
        if (!node.IsShown || node.Opacity < 1 || node.Rotation != 0)
            return null;
        var matrix = node.LocalMatrix * parent;
        if (!node.LocalRect.Transform(matrix).Contains(screen))
            return null;

        if (node.Get<SoftMask>() is null)
        {
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                if (FindCover(node.Children[i], matrix, screen) is { } found)
                    return found;
            }
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsShown: true, IsOpaque: true })
                return node;
        }

        return null;
    }

    private static bool IsAtOrAbove(Node node, Node below)
    {
        for (var each = below; each is not null; each = each.Parent)
        {
            if (each == node)
                return true;
        }

        return false;
    }

    /// <summary>Returns where the node and what it holds can paint, in the drawing's pixels; empty for nothing.</summary>
    /// <param name="sight">What masks and the screen leave visible, in the drawing's pixels.</param>
    private Rect Visit(Node node, Matrix3x2 parent, Rect sight)
    {
        var before = node.PaintOrder;
        if (canvas is null)
            node.PaintOrder = order++;
        if (!node.IsShown || node.Opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return Unseen(node);
        if (cover is not null && !IsAtOrAbove(node, cover))
            return Unseen(node);
        if (cover == node)
            cover = null;

        var matrix = node.LocalMatrix * parent;
        var reach = node.LocalRect.Inflate(Overhang).Transform(matrix);
        if (!reach.Overlaps(sight) && KeepsToItsRect(node))
            return Unseen(node);

        var couldHide = mayHide;
        if (canvas is null)
        {
            mayHide = couldHide && node.Opacity >= 1 && !node.Damage.HasFlag(NodeDamage.Tree);
            if (mayHide && cover is null && node.Damage == NodeDamage.None)
                AddCovers(node, matrix, sight, before >= lastWalk ? before : -1);

            // What it paints over its children may change under them.
            mayHide &= node.GetEnabled<IForeground>() is null;
        }

        var saved = canvas?.SaveCount ?? 0;
        if (canvas is not null && node.Opacity < 1)
        {
            var bounds = Bounds(node, matrix);
            canvas.ResetMatrix();
            var fade = Paints.Fill(Color.Black.WithAlpha(node.Opacity));
            canvas.SaveLayer(SKRect.Create(bounds.X, bounds.Y, bounds.Width, bounds.Height), fade);
        }

        var footprint = reach;
        if (cover is null)
            DrawGraphics(node, matrix, reach);
        if (node.Children.Count > 0)
            footprint = VisitChildren(node, matrix, sight, reach);
        // The cheap tests first: the walk that surveys, and most nodes of the one that paints, need no look for it.
        if (canvas is not null && node.LastDrawn == drawCount && Touches(reach)
            && node.GetEnabled<IForeground>() is { } foreground)
        {
            EnterDrawingSpace(node, matrix);
            foreground.Draw(canvas);
        }

        canvas?.RestoreToCount(saved);
        if (canvas is null)
            Surveyed(node, matrix, reach, footprint);
        mayHide = couldHide;
        return footprint;
    }

    /// <summary>Notes where the node's graphics hide what lies behind them, in the drawing's whole pixels.</summary>
    /// <param name="before">Its order in the last walk; -1 when that walk did not reach it.</param>
    private void AddCovers(Node node, Matrix3x2 matrix, Rect sight, long before)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { IsShown: true, Failed: false } graphic
                || graphic.OpaqueArea(node.Size) is not { IsEmpty: false } opaque
                || Within(DrawingMatrix(node, matrix), opaque) is not { } area)
                continue;

            // Only the pixels that it covers whole.
            area = area.Intersect(sight);
            var pixels = new SKRectI((int)MathF.Ceiling(area.X), (int)MathF.Ceiling(area.Y),
                (int)MathF.Floor(area.Right), (int)MathF.Floor(area.Top));
            if (pixels.Width > 0 && pixels.Height > 0 && pixels.Width * pixels.Height >= LeastCover)
                covers.Add((pixels, node.PaintOrder, before));
        }
    }

    /// <summary>
    /// An upright rectangle in the drawing's pixels that lies wholly inside the rectangle's picture; null when the matrix
    /// skews it. Of a turned rectangle, the box between the second and third of its corners in each direction.
    /// </summary>
    private static Rect? Within(in SKMatrix matrix, SKRect area)
    {
        if (matrix is { SkewX: 0, SkewY: 0 })
            return ToRect(matrix.MapRect(area));

        const float Slack = 1e-3f;
        var (across, down) = (new Vector2(matrix.ScaleX, matrix.SkewY), new Vector2(matrix.SkewX, matrix.ScaleY));
        var length = across.LengthSquared();
        if (MathF.Abs(Vector2.Dot(across, down)) > Slack * length || MathF.Abs(down.LengthSquared() - length) > Slack * length)
            return null;

        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        var corners = 0;
        foreach (var corner in (ReadOnlySpan<SKPoint>)[new(area.Left, area.Top), new(area.Right, area.Top),
                     new(area.Right, area.Bottom), new(area.Left, area.Bottom)])
        {
            var mapped = matrix.MapPoint(corner);
            (xs[corners], ys[corners]) = (mapped.X, mapped.Y);
            corners++;
        }

        xs.Sort();
        ys.Sort();
        return xs[2] > xs[1] && ys[2] > ys[1] ? new Rect(new Vector2(xs[1], ys[1]), new Vector2(xs[2] - xs[1], ys[2] - ys[1])) : null;
    }

    private static Rect ToRect(SKRect area) =>
        new(new Vector2(area.Left, area.Top), new Vector2(area.Width, area.Height));

    /// <summary>A node that the draw leaves out paints nothing, wherever it was.</summary>
    private Rect Unseen(Node node)
    {
        if (canvas is null)
            (node.DrawnRect, node.DrawnFootprint) = (default, default);
        return default;
    }

    private void Surveyed(Node node, Matrix3x2 matrix, Rect reach, Rect footprint)
    {
        if (node.Damage.HasFlag(NodeDamage.Tree))
            changes.Add((footprint, node.PaintOrder, false));
        else if (node.Damage.HasFlag(NodeDamage.Look) || (node.Damage.HasFlag(NodeDamage.Parts) && !AddChangedParts(node, matrix)))
            changes.Add((reach, node.PaintOrder, false));
        (node.DrawnRect, node.DrawnFootprint) = (reach, footprint);
    }

    /// <summary>Returns false when a graphic cannot tell which of its parts changed.</summary>
    private bool AddChangedParts(Node node, Matrix3x2 matrix)
    {
        var toPixels = DrawingMatrix(node, matrix);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { PartsAsked: true } graphic)
                continue;

            graphic.PartsAsked = false;
            parts.Clear();
            if (!graphic.FindChangedParts(toPixels, node.Size, parts))
                return false;
            foreach (var part in parts)
                changes.Add((ToRect(part), node.PaintOrder, false));
        }

        return true;
    }

    /// <summary>True for the rows and pages of lists. Any other node may be a mere anchor for what hangs from it.</summary>
    private static bool KeepsToItsRect(Node node) =>
        node.IsInLayoutGroup || (node.Parent?.Parent?.Get<ScrollView>() is { } list && list.Content == node.Parent);

    private void DrawGraphics(Node node, Matrix3x2 matrix, Rect reach)
    {
        node.LastDrawn = drawCount;
        if (canvas is null || !Touches(reach))
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { IsShown: true, Failed: false } graphic)
                continue;

            var saved = canvas.Save();
            EnterDrawingSpace(node, matrix);
            try
            {
                graphic.Draw(canvas, node.Size);
            }
            catch (Exception error)
            {
                Log.Error(error);
                graphic.Failed = true;
            }

            canvas.RestoreToCount(saved);
        }
    }

    private Rect VisitChildren(Node node, Matrix3x2 matrix, Rect sight, Rect reach)
    {
        var mask = node.GetEnabled<Mask>();
        var softMask = node.GetEnabled<SoftMask>();
        var saved = canvas?.SaveCount ?? 0;
        var layered = softMask is not null;

        // A soft edge lets what is behind show through, and a rounded mask cuts off the corners of what it holds.
        if (softMask is not null || mask is { Radius: > 0 })
            mayHide = false;
        if (mask is not null || softMask is not null)
        {
            sight = sight.Intersect(node.LocalRect.Transform(matrix));
            if (canvas is not null)
            {
                canvas.Save();
                EnterDrawingSpace(node, matrix);
                mask?.Clip(canvas);
                if (softMask is not null)
                {
                    canvas.ClipRect(SKRect.Create(node.Width, node.Height));
                    if (areas is null)
                    {
                        canvas.SaveLayer();
                    }
                    else if (PaintedBy(node.Children) is { } painted)
                    {
                        canvas.ResetMatrix();
                        canvas.SaveLayer(painted, null);
                    }
                    else
                    {
                        layered = false;
                    }
                }
            }
        }

        var footprint = reach;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (Visit(node.Children[i], matrix, sight) is { Width: > 0, Height: > 0 } child)
                footprint = footprint.Union(child);
        }

        if (layered && canvas is not null)
        {
            EnterDrawingSpace(node, matrix);
            softMask!.Erase(canvas);
        }

        canvas?.RestoreToCount(saved);

        // What a mask holds cannot paint outside it.
        return mask is null && softMask is null ? footprint : reach;
    }

    /// <summary>
    /// Where the nodes and what they hold paint in this draw, in the drawing's pixels, as the walk before it found them;
    /// null for nowhere. A soft mask's layer need reach no further than that, and is not needed at all when what it holds
    /// lies outside what is painted, as a list's rows mostly do while something moves beside them.
    /// </summary>
    private SKRect? PaintedBy(IReadOnlyList<Node> nodes)
    {
        Rect? painted = null;
        for (var i = 0; i < nodes.Count; i++)
            AddPainted(nodes[i], ref painted);
        return painted is { } area ? SKRect.Create(area.X, area.Y, area.Width, area.Height) : null;
    }

    private void AddPainted(Node node, ref Rect? painted)
    {
        if (node.DrawnFootprint is not { Width: > 0, Height: > 0 } footprint || !Touches(footprint))
            return;

        var reach = node.DrawnRect;
        if (HasPicture(node) && Touches(reach))
            painted = painted?.Union(reach) ?? reach;
        for (var i = 0; i < node.Children.Count; i++)
            AddPainted(node.Children[i], ref painted);
    }

    private static bool HasPicture(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsShown: true } or IForeground)
                return true;
        }

        return false;
    }

    /// <summary>Whether the area in the drawing's pixels meets any that this draw paints.</summary>
    private bool Touches(Rect area)
    {
        if (areas is null)
            return true;

        for (var i = 0; i < areas.Count; i++)
        {
            var painted = areas[i];
            if (area.X < painted.Right && area.Right > painted.Left && area.Y < painted.Bottom && area.Top > painted.Top)
                return true;
        }

        return false;
    }

    private static Rect Bounds(Node node, Matrix3x2 matrix)
    {
        var bounds = node.LocalRect.Inflate(Overhang).Transform(matrix);
        if (node.GetEnabled<Mask>() is not null)
            return bounds;

        foreach (var child in node.Children.Where(child => child.IsShown))
            bounds = bounds.Union(Bounds(child, child.LocalMatrix * matrix));
        return bounds;
    }

    private void EnterDrawingSpace(Node node, Matrix3x2 matrix) => canvas!.SetMatrix(DrawingMatrix(node, matrix));

    /// <summary>From the node's drawing space, units from its top-left corner with y down, to the drawing's pixels.</summary>
    private static SKMatrix DrawingMatrix(Node node, Matrix3x2 matrix)
    {
        var m = new Matrix3x2(1, 0, 0, -1, node.LocalRect.X, node.LocalRect.Top) * matrix;
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }
}
