namespace Kolbi.App;

/// <summary>Short messages that show above everything and go by themselves.</summary>
public static class WarningBoxes
{
    private const int InFrontOfEverything = 200;

    public static Template<WarningBoxController> Template { get; } = new(() =>
    {
        var box = new WarningBoxController();
        return Ui.Middle(
                Ui.Column(Space.None, Ui.Body().Tinted(Color.White).Centered().Lines(5).Assign(out box.warningText))
                    .Pad(Space.Margin, Space.L).Background(Palette.Ink.WithAlpha(0.96f), Metrics.Corner)
                    .AtMost(width: Metrics.ScreenWidth - 2 * Space.Margin).At(Anchor.Top, y: -Space.Margin)
                    .With(Entrance.Slide(-Space.XL)))
            .Named("Warning").With(box).Set(node => node.IgnoresPointer = true);
    });

    /// <summary>Small print at the foot of the screen, for a technical detail that asks nothing of the user.</summary>
    public static Template<WarningBoxController> Footnote { get; } = new(() =>
    {
        var box = new WarningBoxController();
        return Ui.Middle(
                Ui.Column(Space.None, Ui.Small().Centered().Lines(2).Assign(out box.warningText))
                    .Pad(Space.Margin, Space.M).Background(Palette.Page).AtBottom().With(Entrance.Fade()))
            .Named("Warning").With(box).Set(node => node.IgnoresPointer = true);
    });

    /// <summary>Shows the text of <paramref name="key"/>. A newer message takes the place of the one on screen.</summary>
    public static void Show(string key) => ShowText(Texts.Get(key));

    /// <summary>Says that a request did not get through.</summary>
    public static void ShowRequestFailed() => Show("Common_RequestFailed");

    public static void ShowText(string text)
    {
        var canvas = Runtime.Current.Services.GetOrAdd(() => Runtime.Current.Scenes.Add(
            new Node("Warnings") { SurvivesSceneLoads = true }
                .With(new Canvas { Order = InFrontOfEverything }, new Holder())).Require<Holder>());
        canvas.Node.DestroyChildren();
        Put(Template, canvas.Node, text);
    }

    /// <summary>Makes a box that removes itself.</summary>
    public static WarningBoxController Put(Template<WarningBoxController> template, Node parent, string text)
    {
        var box = template.Spawn(parent);
        box.setWarning(text);
        box.After(Wait.RealSeconds(Motion.Notice), box.Node.Destroy);
        return box;
    }

    private sealed class Holder : Component;
}
