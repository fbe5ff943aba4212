using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>A piece of an attachment, in the rig's space.</summary>
internal abstract class ArtPiece(SKRect bounds)
{
    public SKRect Bounds { get; } = bounds;
}

/// <summary>A filled outline. Strokes are turned into these when read, which saves doing it on every frame.</summary>
internal sealed class ArtShape(SKPath path, SKColor color, SKShader? gradient, float blur)
    : ArtPiece(SKRect.Inflate(path.Bounds, 3 * blur, 3 * blur))
{
    public SKPath Path { get; } = path;

    public SKColor Color { get; } = color;

    public SKShader? Gradient { get; } = gradient;

    public float BlurRadius { get; } = blur;

    public SKMaskFilter? Blur { get; } = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
}

/// <param name="bone">The bone that the group rides on instead of its slot's.</param>
internal sealed class ArtGroup(ArtPiece[] pieces, float opacity = 1, SKPath? clip = null, int? bone = null)
    : ArtPiece(BoundsOf(pieces, clip))
{
    public ArtPiece[] Pieces { get; } = pieces;

    public float Opacity { get; } = opacity;

    public SKPath? Clip { get; } = clip;

    public int? Bone { get; } = bone;

    /// <summary>False when a piece rides on another bone: the group then changes shape and its bounds do not hold.</summary>
    public bool IsRigid { get; } = bone is null && pieces.All(piece => piece is not ArtGroup { IsRigid: false });

    private static SKRect BoundsOf(ArtPiece[] pieces, SKPath? clip)
    {
        var bounds = pieces.Length == 0 ? SKRect.Empty : pieces.Select(piece => piece.Bounds).Aggregate(SKRect.Union);
        return clip is null ? bounds : SKRect.Intersect(bounds, clip.Bounds);
    }
}
