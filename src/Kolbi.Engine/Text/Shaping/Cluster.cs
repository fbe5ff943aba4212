namespace Kolbi.Engine.Text;

internal enum ClusterKind : byte
{
    Visible,

    /// <summary>Drawn as the main font's empty box.</summary>
    Missing,
    Space,
    Newline,

    /// <summary>A control character or half of a surrogate pair: it takes no room and draws nothing.</summary>
    Hidden,
}

/// <summary>X and Y are in ems from the cluster's left end on the baseline.</summary>
internal readonly record struct Glyph(ushort Id, float X, float Y);

/// <summary>One shaped grapheme: the unit of wrapping, of the caret and of the ellipsis.</summary>
internal struct Cluster
{
    /// <summary>Where the grapheme starts in its text.</summary>
    public int Start;

    /// <summary>In ems.</summary>
    public float Advance;

    public ClusterKind Kind;

    /// <summary>The embedding level of <see cref="Bidi"/>; odd runs right to left.</summary>
    public byte Level;

    public FontFace Face;
    public ArraySegment<Glyph> Glyphs;

    public readonly bool IsRightToLeft => Level % 2 == 1;
}
