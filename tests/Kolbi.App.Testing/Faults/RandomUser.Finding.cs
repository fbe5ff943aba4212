namespace Kolbi.App.Testing;

public sealed partial class RandomUser
{
    /// <summary>Enough for the longest stretch that cannot be left: the opening story and the tutorial.</summary>
    private const int MostEventsToHome = 1500;

    private readonly Dictionary<string, int> taps = [];
    private readonly List<(Node Node, string Path, double Rank)> candidates = [];

    /// <summary>With the network mended, Escape and the controls on screen must lead back to an uncovered home screen.</summary>
    private void FindWayHome()
    {
        MendNetwork();
        for (var limit = events + MostEventsToHome; !app.IsAtHome;)
        {
            if (events > limit)
                throw new InvalidOperationException("There is no way from here to the home screen.");

            if (Engine.Runtime.Input.Focused is not null && random.Next(2) == 0)
                Act("enter a name", () => Engine.Press(Key.A, KeyModifiers.Control).Type(TestApp.PlayerName).Press(Key.Enter));
            else if (random.Next(5) < 3)
                Press(Key.Escape);
            else
                TapControl();
        }
    }

    /// <summary>A control that a tap would work. The less often one has been chosen, the likelier it is.</summary>
    private Node? UsableControl()
    {
        Engine.Runtime.MakeCurrent();
        candidates.Clear();
        foreach (var root in Engine.Runtime.Scenes.Roots)
            Collect(root);

        foreach (var (node, path, _) in candidates.OrderBy(candidate => candidate.Rank))
        {
            if (!TestApp.IsUsable(node))
                continue;
            taps[path] = taps.GetValueOrDefault(path) + 1;
            return node;
        }

        return null;
    }

    private void Collect(Node node)
    {
        if (!node.IsShown)
            return;

        if ((node.Get<IClickHandler>() is not null || node.Get<IPressHandler>() is not null) && IsOnScreen(node))
        {
            // Ways out are kept rare, or no visit would get far into anything.
            var path = PathOf(node);
            var reluctance = (1 + taps.GetValueOrDefault(path)) * (node.Get<BackButton>() is null ? 1 : 3);
            candidates.Add((node, path, -Math.Log(1 - random.NextDouble()) * reluctance));
        }

        foreach (var child in node.Children)
            Collect(child);
    }

    private bool IsOnScreen(Node node) => new Rect(Vector2.Zero, Engine.Runtime.ScreenSize).Contains(node.ScreenRect.Center);

    // Without digits, the days of a calendar and the rows of a wheel count as one control.
    private static string PathOf(Node node) => string.Join('/', node.SelfAndAncestors().Reverse()
        .Select(outer => string.Concat(outer.Name.Where(letter => !char.IsDigit(letter)))).Where(name => name != ""));
}
