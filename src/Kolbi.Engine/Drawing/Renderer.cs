using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>
/// Draws the canvases back to front, leaving out what is covered or scrolled away. A draw first walks the tree to find
/// where the changed nodes were and are (<see cref="Survey"/>), then paints those areas only, over what the last draw
/// left (<see cref="Paint"/>).
/// </summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>Units by which a shadow, badge or swinging arm may reach beyond its node.</summary>
    internal const float Overhang = 64;

    private readonly DamagedAreas found = new();
    private readonly List<SKRect> parts = [];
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
        if (damage.Everything)
            found.Add(new Rect(Vector2.Zero, size));
        for (var i = 0; i < damage.Nodes.Count; i++)
        {
            var node = damage.Nodes[i];
            if (node.Damage.HasFlag(NodeDamage.Tree))
                found.Add(node.DrawnFootprint);
            else if (node.Damage.HasFlag(NodeDamage.Look))
                found.Add(node.DrawnRect);
        }

        Walk(runtime, size, Vector2.Zero);
        return found.Areas();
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

    public void Dispose() => found.Dispose();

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
        return footprint;
    }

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
            found.Add(footprint);
        else if (node.Damage.HasFlag(NodeDamage.Look) || (node.Damage.HasFlag(NodeDamage.Parts) && !AddChangedParts(node, matrix)))
            found.Add(reach);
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
                found.Add(new Rect(new Vector2(part.Left, part.Top), new Vector2(part.Width, part.Height)));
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
