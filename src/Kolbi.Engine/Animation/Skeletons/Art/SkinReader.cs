/*
 * Turns the top-level elements of an SVG into attachments, each filed under the slot and name that
 * its id gives. ReadPieces walks down an element, carrying the inherited style and the matrix so
 * far, and SvgStyle paints each outline at the leaves. Matrices are applied to the paths on the
 * way, so the finished pieces lie in the rig's space and keep no transforms of their own. Whatever
 * the reader does not support throws a FormatException.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Reads the SVG subset of docs/rigs.md into plain paths. The general SVG library takes longer to start than a whole rig
/// may take to load, and its pictures cannot be taken apart into attachments or moved by several bones.
/// </summary>
internal sealed class SkinReader(XElement root, RigLayout layout)
{
    /// <summary>
    /// Counts nested groups as well as uses, so ordinary nesting has to stay within it too.
    /// </summary>
    private const int DeepestNesting = 64;

    /// <summary>
    /// Two elements with the same id make ToDictionary throw, so a reference has one target at
    /// most.
    /// </summary>
    private readonly Dictionary<string, XElement> byId =
        root.Descendants().Where(element => element.Get("id") is not null).ToDictionary(element => element.Get("id")!);

    public static Skin Read(string name, string file, RigLayout layout) =>
        RigFile.Read(file, text => new SkinReader(XElement.Parse(text), layout).ReadSkin(name));

    private Skin ReadSkin(string name)
    {
        var skin = new Skin(name);
        var style = new SvgStyle().With(root);
        foreach (var element in root.Elements().Where(IsDrawn))
        {
            var id = element.Get("id") ?? throw new FormatException($"a top-level <{element.Name.LocalName}> has no id");
            // Only the first dot divides: "arm.left.open" is the attachment "left.open" of the
            // slot "arm".
            var parts = id.Split('.', 2);
            var slot = layout.Slots[layout.SlotIndex(parts[0])];
            var art = new ArtGroup([.. ReadPieces(element, style, SKMatrix.Identity, 0)]);
            if (!skin.TryAdd(slot.Name, parts.ElementAtOrDefault(1) ?? "", art))
                throw new FormatException($"\"{id}\" is drawn twice");
        }
        return skin;
    }

    private static bool IsDrawn(XElement element) => element.Name.LocalName is not
        ("defs" or "title" or "desc" or "metadata" or "namedview"
        or "clipPath" or "linearGradient" or "radialGradient" or "filter");

    private List<ArtPiece> ReadPieces(XElement element, SvgStyle inherited, SKMatrix outer, int depth)
    {
        // A <use> that leads back to itself would otherwise recurse until the stack overflows,
        // which cannot be caught.
        if (depth > DeepestNesting)
            throw new FormatException("a <use> refers to itself");
        if (element.Get("mask") is not null)
            throw new FormatException("masks are not supported: use clip-path or a gradient");

        // PreConcat makes the element's own transform act on a point first, and its ancestors'
        // after it.
        var matrix = outer.PreConcat(SvgGeometry.Transform(element.Get("transform")));
        var style = inherited.With(element);
        if (element.Get("filter") is { } filter)
            style = style with { Blur = ReadBlur(Referenced(filter)) };

        // A <use> shifts its target inside its own transform, and the target's transform is added
        // by the recursive call. The target may lie in <defs>, since IsDrawn is asked only of
        // children and not of what is referenced.
        List<ArtPiece> pieces = element.Name.LocalName switch
        {
            "g" => [.. element.Elements().Where(IsDrawn).SelectMany(child => ReadPieces(child, style, matrix, depth + 1))],
            "use" => ReadPieces(Referenced(element.Href()), style, matrix.PreConcat(Offset(element)), depth + 1),
            _ => [.. style.Paint(SvgGeometry.Outline(element), matrix, Referenced)],
        };

        var opacity = element.Number("opacity", 1);
        var clip = element.Get("clip-path") is { } clipPath ? ReadClip(Referenced(clipPath), matrix) : null;
        int? bone = element.Get("data-bone") is { } boneName ? layout.BoneIndex(boneName) : null;
        // Opacity, clip and bone hold for the element as a whole, so they need a group around its
        // pieces; without them the pieces go straight into the parent's list, which keeps the tree
        // flat.
        return opacity < 1 || clip is not null || bone is not null ? [new ArtGroup([.. pieces], opacity, clip, bone)] : pieces;
    }

    private static SKMatrix Offset(XElement use) => SKMatrix.CreateTranslation(use.Number("x"), use.Number("y"));

    private static float ReadBlur(XElement filter) => filter.Elements().ToList() is [{ Name.LocalName: "feGaussianBlur" } blur]
        ? blur.Number("stdDeviation")
        : throw new FormatException("the only filter supported is a single feGaussianBlur");

    /// <summary>
    /// The matrix is that of the clipped element, with its own transform included, so the clip
    /// lands in the rig's space like the pieces it cuts.
    /// </summary>
    private SKPath ReadClip(XElement clipPath, SKMatrix matrix)
    {
        SKPath? union = null;
        foreach (var child in clipPath.Elements())
        {
            var placement = matrix.PreConcat(SvgGeometry.Transform(child.Get("transform")));
            var shape = child;
            if (child.Name.LocalName == "use")
            {
                shape = Referenced(child.Href());
                placement = placement.PreConcat(Offset(child)).PreConcat(SvgGeometry.Transform(shape.Get("transform")));
            }

            var outline = SvgGeometry.Outline(shape);
            // The rule must be set before the union, which works out from it what counts as
            // inside.
            if (shape.Get("clip-rule") == "evenodd")
                outline.FillType = SKPathFillType.EvenOdd;
            outline.Transform(placement);
            union = union?.Op(outline, SKPathOp.Union) ?? outline;
        }
        return union ?? throw new FormatException("a <clipPath> is empty");
    }

    /// <summary>Follows "#id" or "url(#id)".</summary>
    private XElement Referenced(string? reference)
    {
        // Both "#glow" and "url(#glow)" give "glow". Without a '#', IndexOf gives -1 and the whole
        // text is taken as the id.
        var id = reference?[(reference.IndexOf('#') + 1)..].TrimEnd(')') ?? "";
        return byId.GetValueOrDefault(id) ?? throw new FormatException($"nothing has the id \"{id}\"");
    }
}
