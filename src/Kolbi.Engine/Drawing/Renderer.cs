using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>Draws the canvases back to front, leaving out what is covered or scrolled away.</summary>
internal sealed class Renderer
{
    /// <summary>Units by which a shadow, badge or swinging arm may reach beyond its node.</summary>
    private const float Overhang = 64;

    private SKCanvas canvas = null!;
    private Node? cover;
    private long drawCount;

    public void Draw(Runtime runtime, SKCanvas target)
    {
        canvas = target;
        drawCount = runtime.DrawCount;
        var canvases = runtime.Scenes.Canvases.ToList();
        var screen = new Rect(Vector2.Zero, runtime.ScreenSize).Inflate(-0.5f);
        cover = Enumerable.Reverse(canvases).Select(layer => FindCover(layer.Node, screen)).OfType<Node>().FirstOrDefault();
        if (cover is null)
            canvas.Clear(SKColors.White);

        var outer = canvas.TotalMatrix;
        var toDevice = new Matrix3x2(1, 0, 0, -1, outer.TransX, outer.TransY + runtime.ScreenSize.Y);
        var saved = canvas.Save();
        foreach (var layer in canvases)
        {
            runtime.PixelScale = layer.PixelsPerUnit;
            DrawNode(layer.Node, toDevice, DeviceClip());
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>The frontmost node that paints over the whole screen.</summary>
    private static Node? FindCover(Node node, Rect screen)
    {
        if (!node.IsShown || node.Opacity < 1 || node.Rotation != 0 || !node.ScreenRect.Contains(screen))
            return null;

        for (var i = node.Children.Count - 1; i >= 0 && node.Get<SoftMask>() is null; i--)
        {
            if (FindCover(node.Children[i], screen) is { } found)
                return found;
        }

        return node.Components.Any(component => component is Graphic { IsShown: true, IsOpaque: true }) ? node : null;
    }

    private void DrawNode(Node node, Matrix3x2 parent, Rect clip)
    {
        if (!node.IsShown || node.Opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        if (cover is not null && !cover.SelfAndAncestors().Contains(node))
            return;
        if (cover == node)
            cover = null;

        var matrix = node.LocalMatrix * parent;
        if (KeepsToItsRect(node) && !node.LocalRect.Inflate(Overhang).Transform(matrix).Overlaps(clip))
            return;

        var saved = canvas.SaveCount;
        if (node.Opacity < 1)
        {
            var bounds = Bounds(node, matrix);
            canvas.ResetMatrix();
            var fade = Paints.Fill(Color.Black.WithAlpha(node.Opacity));
            canvas.SaveLayer(SKRect.Create(bounds.X, bounds.Y, bounds.Width, bounds.Height), fade);
        }

        if (cover is null)
            DrawGraphics(node, matrix);
        if (node.Children.Count > 0)
            DrawChildren(node, matrix, clip);
        if (node.GetEnabled<IForeground>() is { } foreground && node.LastDrawn == drawCount)
        {
            EnterDrawingSpace(node, matrix);
            foreground.Draw(canvas);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>True for the rows and pages of lists. Any other node may be a mere anchor for what hangs from it.</summary>
    private static bool KeepsToItsRect(Node node) =>
        node.IsInLayoutGroup || (node.Parent?.Parent?.Get<ScrollView>() is { } list && list.Content == node.Parent);

    private void DrawGraphics(Node node, Matrix3x2 matrix)
    {
        node.LastDrawn = drawCount;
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

    private void DrawChildren(Node node, Matrix3x2 matrix, Rect clip)
    {
        var mask = node.GetEnabled<Mask>();
        var softMask = node.GetEnabled<SoftMask>();
        var saved = canvas.SaveCount;
        if (mask is not null || softMask is not null)
        {
            canvas.Save();
            EnterDrawingSpace(node, matrix);
            mask?.Clip(canvas);
            if (softMask is not null)
            {
                canvas.ClipRect(SKRect.Create(node.Width, node.Height));
                canvas.SaveLayer();
            }

            clip = DeviceClip();
        }

        for (var i = 0; i < node.Children.Count; i++)
            DrawNode(node.Children[i], matrix, clip);

        if (softMask is not null)
        {
            EnterDrawingSpace(node, matrix);
            softMask.Erase(canvas);
        }

        canvas.RestoreToCount(saved);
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

    private void EnterDrawingSpace(Node node, Matrix3x2 matrix)
    {
        var m = new Matrix3x2(1, 0, 0, -1, node.LocalRect.X, node.LocalRect.Top) * matrix;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    private Rect DeviceClip()
    {
        var clip = canvas.DeviceClipBounds;
        return new Rect(new Vector2(clip.Left, clip.Top), new Vector2(clip.Width, clip.Height));
    }
}
