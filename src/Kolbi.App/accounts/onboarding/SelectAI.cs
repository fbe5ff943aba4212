/*
 * Keeps the choice in one flag, Kolbiee, and redraws the whole strip from it in each update. The
 * select methods only set the flag, and confirm shows the panel of whichever mode is chosen at
 * that moment.
 */
namespace Kolbi.App;

/// <summary>A choice between two companion modes on a strip, where the chosen button grows and the other shrinks.</summary>
public sealed class SelectAI : Component
{
    /// <summary>
    /// The part of the remaining distance covered in one update: from 0.3 towards 1 the width
    /// becomes 0.37, then 0.433.
    /// </summary>
    private const float ShareEachFrame = 0.1f;

    private static readonly Vector2 Shrunk = new(0.3f, 0.2f);
    private static readonly Color ConfirmColor = new(0.9568628f, 0.6156863f, 0.2980392f);

    public Slider scrollbar = null!;
    public ScrollView scrollV = null!;

    /// <summary>The companion mode's button, then the other mode's.</summary>
    public List<Button> AI = [];
    public List<Node> ChangeBtn = [];
    public bool Kolbiee;
    public Node SongPanel = null!;
    public Node KOLBIEEPanel = null!;
    public Image img = null!;
    public Label text = null!;
    public Node Kolbieeicon = null!;
    public Node SongIcon = null!;

    public void SelectKOLBIEE() => Kolbiee = true;

    public void SelectSONG() => Kolbiee = false;

    public void confirm() => (Kolbiee ? KOLBIEEPanel : SongPanel).Show();

    protected override void OnStart()
    {
        Kolbiee = false;
        // OnUpdate writes the position in each frame, so the user's own scrolling is turned off.
        scrollbar.Interactable = false;
        scrollV.Horizontal = false;
    }

    protected override void OnUpdate()
    {
        // These indexes serve both AI and ChangeBtn, so the two lists must keep the same order,
        // the companion mode first.
        var (chosen, other) = Kolbiee ? (0, 1) : (1, 0);
        Approach(AI[chosen].Node, Vector2.One);
        Approach(AI[other].Node, Shrunk);
        scrollV.HorizontalPosition = scrollbar.Value = Kolbiee ? 0.01f : 0.99f;
        ChangeBtn[chosen].Hide();
        ChangeBtn[other].Show();
        (text.Color, img.Color) = (Color.White, ConfirmColor);
        (Kolbieeicon.Active, SongIcon.Active) = (!Kolbiee, Kolbiee);
    }

    private static void Approach(Node node, Vector2 scale) => node.Scale = Vector2.Lerp(node.Scale, scale, ShareEachFrame);
}
