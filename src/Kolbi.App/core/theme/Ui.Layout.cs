namespace Kolbi.App;

/// <summary>The theme's building blocks. Each returns a node, so a screen is one expression that reads like the screen.</summary>
public static partial class Ui
{
    /// <summary>Children lie on top of each other and place themselves.</summary>
    public static Node Layer(params IEnumerable<Node> children) => new("", children);

    public static Node Column(float spacing, params IEnumerable<Node> children) =>
        Layer(children).With(new ColumnGroup { Spacing = spacing });

    public static Node Row(float spacing, params IEnumerable<Node> children) =>
        Layer(children).With(new RowGroup { Spacing = spacing });

    public static Node Grid(int columns, float spacing, params IEnumerable<Node> children) =>
        Layer(children).With(new GridGroup(columns) { Spacing = spacing });

    public static Node Flow(float spacing, params IEnumerable<Node> children) =>
        Layer(children).With(new FlowGroup { Spacing = spacing });

    /// <summary>Pushes its neighbours apart.</summary>
    public static Node Spacer(float share = 1) => Layer().Grow(share);

    public static Node Gap(float size) => Layer().Sized(size);

    public static Node Divider() => Box(Palette.Line).Tall(2);

    public static Node Box(Color color, float radius = 0) => Layer().Background(color, radius);

    public static Node Card(params IEnumerable<Node> children) => Column(Space.M, children).Pad(Space.L).Raised(Metrics.Corner);

    /// <summary>Tightens a card that holds list rows, which bring their own height.</summary>
    public static Node AsList(this Node card) => card.Pad(Space.L, Space.S).Set<ColumnGroup>(rows => rows.Spacing = Space.None);

    /// <summary>
    /// An upright list. It is as tall as its content until room runs out; add <c>.Grow()</c> to fill a page. The cut-off edge
    /// lies a little outside, so that the shadows of its cards are whole.
    /// </summary>
    public static Node Scroll(Node content) =>
        Layer(content.AtTop()).With(new ScrollView(content), new Mask { Overhang = new Insets(Space.S, 0, Space.S, 0) })
            .Set(view => view.Sizing.Shrinks = true);

    public static Node ScrollSideways(Node content) =>
        Layer(content.At(Anchor.Left))
            .With(new ScrollView(content) { Horizontal = true, Vertical = false })
            .With(new Mask { Overhang = new Insets(0, Space.S) });

    public static Node Background(this Node node, Color color, float radius = 0) =>
        node.With(new Image { Color = color, Radius = radius });

    /// <summary>A white surface with a soft shadow; a pill unless a radius is given.</summary>
    public static Node Raised(this Node node, float radius = Image.Round) =>
        node.With(new Image { Color = Palette.Card, Radius = radius, Shadow = Palette.Shadow });

    public static Node Outlined(this Node node, Color color, float width = Metrics.Outline) =>
        node.Set<Image>(box => (box.BorderColor, box.BorderWidth) = (color, width));

    /// <summary>Colours the first label or image on or below the node.</summary>
    public static Node Tinted(this Node node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);
}
