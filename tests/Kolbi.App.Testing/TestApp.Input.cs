namespace Kolbi.App.Testing;

// A path is node names from outer to inner with any left out, such as "Nav/Tasks". A part in single quotes matches a node
// that shows exactly that text somewhere inside: "Task/'Read'".
public sealed partial class TestApp
{
    private const int RestingFrames = 2;

    /// <summary>
    /// Waits until the control is shown, at rest and uncovered, turning the mouse wheel if it lies further along a list, and
    /// clicks it. Fails when that does not happen, or when the control is disabled.
    /// </summary>
    public TestApp Tap(string path)
    {
        var node = Reach(path);
        Until(() => node.FindAbove<Control>() is not { CanInteract: false }, 5, $"'{path}' to be enabled");
        Engine.Click(node);
        return Drawn();
    }

    /// <summary>Clicks the dimmed screen above the popup on the path, once it has come to rest.</summary>
    public TestApp TapBeside(string path)
    {
        var scrim = Run(Motion.Normal).Find(path + "/Scrim").ScreenRect;
        Engine.Click(new Vector2(scrim.Min.X + scrim.Width / 2, scrim.Top - 8));
        return Drawn();
    }

    /// <summary>Clicks a field and types in place of what it holds.</summary>
    public TestApp Fill(string path, string text) => Tap(path).Press(Key.A, KeyModifiers.Control).Press(Key.Backspace).Type(text);

    public TestApp Type(string text) => Engine.Runtime.Input.Focused is null
        ? throw new InvalidOperationException("No field has the keyboard.")
        : Do(() => Engine.Type(text));

    public TestApp Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => Do(() => Engine.Press(key, modifiers)).Drawn();

    /// <summary>Presses Escape once the screen has come to rest.</summary>
    public TestApp Back() => Run(Motion.Normal).Press(Key.Escape);

    /// <summary>By canvas units, y up.</summary>
    public TestApp Drag(string path, float x, float y, double seconds = 0.2, bool rest = false)
    {
        var node = Reach(path);
        var by = new Vector2(x, y) * node.FindAbove<Canvas>()!.PixelsPerUnit;
        return Do(() => Engine.Drag(node.ScreenRect.Center, by, seconds, rest)).Drawn();
    }

    /// <summary>Positive notches turn the wheel away from the user.</summary>
    public TestApp Wheel(string path, float notches) => Do(() => Engine.Wheel(Reach(path), notches)).Drawn();

    /// <summary>The frontmost shown node on the path.</summary>
    public Node Find(string path) =>
        FindAll(path).LastOrDefault() ?? throw new InvalidOperationException($"'{path}' is not shown.");

    /// <summary>Every shown node on the path, in drawing order.</summary>
    public IReadOnlyList<Node> FindAll(string path)
    {
        Engine.Runtime.MakeCurrent();
        IEnumerable<Node> found = Engine.Runtime.Scenes.Roots;
        foreach (var part in PathParts().Matches(path).Select(match => match.Value))
            found = found.SelectMany(Shown).Where(node => Matches(node, part)).Distinct().ToList();
        return [.. found];
    }

    /// <summary>The home screen is shown, and nothing covers it.</summary>
    public bool IsAtHome => FindAll("Home/Kolbi").Any(IsUsable) && FindAll("Nav/Home").Any(IsUsable);

    /// <summary>A tap on its middle would work it now.</summary>
    public static bool IsUsable(Node node) =>
        node.Get<Control>() is not { CanInteract: false }
        && HitTest.Top(node.ScreenRect.Center)?.SelfAndAncestors().Contains(node) == true;

    public bool Has(string path) => FindAll(path).Count > 0;

    /// <summary>Some shown label or field contains the text.</summary>
    public bool Shows(string text) => ShownTexts().Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public TestApp UntilShown(string path) => Until(() => Has(path), what: $"'{path}' to be shown");

    public TestApp UntilGone(string path) => Until(() => !Has(path), what: $"'{path}' to go");

    public TestApp UntilText(string text) => Until(() => Shows(text), what: $"the text \"{text}\"");

    public IEnumerable<string> ShownTexts(string? path = null) =>
        (path is null ? Engine.Runtime.Scenes.Roots : FindAll(path)).SelectMany(Shown)
            .Select(TextOf).OfType<string>().Where(text => text != "");

    private Node Reach(string path)
    {
        Node? target = null;
        Rect place = default;
        var resting = 0;
        Until(
            () =>
            {
                var candidates = FindAll(path);
                target = candidates.LastOrDefault(IsUnderPointer);
                if (target is null && candidates.Count > 0)
                    ScrollTowards(candidates[^1]);
                resting = target?.ScreenRect == place ? resting + 1 : 0;
                place = target?.ScreenRect ?? default;
                return resting >= RestingFrames;
            },
            what: $"'{path}' to be shown, uncovered and at rest");
        return target!;
    }

    // A label is reached through the control around it, and a box through the control inside it.
    private bool IsUnderPointer(Node node) =>
        new Rect(Vector2.Zero, Engine.Runtime.ScreenSize).Contains(node.ScreenRect.Center)
        && HitTest.Top(node.ScreenRect.Center) is { } hit
        && (hit.SelfAndAncestors().Contains(node)
            || (node.SelfAndAncestors().Contains(hit) && hit.Get<IPointerHandler>() is Control))
        && node.SelfAndAncestors().All(outer => outer.Get<Mask>() is null || outer.ScreenRect.Contains(node.ScreenRect.Center));

    private void ScrollTowards(Node node)
    {
        var point = node.ScreenRect.Center;
        foreach (var view in node.SelfAndAncestors().Select(outer => outer.Get<ScrollView>()).OfType<ScrollView>())
        {
            var window = view.Node.ScreenRect;
            var away = point - window.Center;
            var outside = view.Vertical ? Math.Abs(away.Y) > window.Height * 0.3f : Math.Abs(away.X) > window.Width * 0.3f;
            if (outside && view.UsesWheel && Engine.Runtime.Time.Frame % 6 == 0)
                Engine.Runtime.Input.Push(
                    new WheelTurned(window.Center, new Vector2(0, Math.Sign(view.Vertical ? away.Y : -away.X))));
        }
    }

    private static List<Node> Shown(Node root)
    {
        var shown = new List<Node>();
        Collect(root);
        return shown;

        void Collect(Node node)
        {
            if (!node.IsShown)
                return;
            shown.Add(node);
            for (var i = 0; i < node.Children.Count; i++)
                Collect(node.Children[i]);
        }
    }

    private static bool Matches(Node node, string part) => part[0] == '\'' ? TextOf(node) == part[1..^1] : node.Name == part;

    private static string? TextOf(Node node) => node.Get<Label>()?.PlainText ?? node.Get<TextField>()?.Text;

    [System.Text.RegularExpressions.GeneratedRegex("'.*?'(?=/|$)|[^/]+")]
    private static partial System.Text.RegularExpressions.Regex PathParts();
}
