namespace Kolbi.App;

/// <summary>
/// Short messages that show above everything and go by themselves, one at a time and always in the same place: low on the
/// screen, clear of every header with its balances, and above the navigation bar, a list's add button and the chat's input
/// bar.
/// </summary>
public static class WarningBoxes
{
    private const int InFrontOfEverything = 200;

    /// <summary>From the foot of the screen to the foot of a message.</summary>
    public const float Rise = Metrics.NavClearance + Metrics.AddButton + Space.M;

    /// <summary>How long a message stays at least when another one waits.</summary>
    private const double ShortestStay = 1.2;

    public static Template<WarningBoxController> Template { get; } = new(() =>
    {
        var box = new WarningBoxController();
        return Ui.Middle(
                Ui.Column(Space.None, Ui.Body().Tinted(Color.White).Centered().Lines(5).Assign(out box.warningText))
                    .Pad(Space.Margin, Space.L).Background(Palette.Ink.WithAlpha(0.96f), Metrics.Corner)
                    .AtMost(width: Metrics.ScreenWidth - 2 * Space.Margin).At(Anchor.Bottom, y: Rise)
                    .With(Entrance.Slide(Space.XL)))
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

    /// <summary>
    /// Shows the text of <paramref name="key"/> once the message on screen has gone, which then goes sooner. A text that is
    /// already on screen or waiting is not said twice.
    /// </summary>
    public static void Show(string key) => ShowText(Texts.Get(key));

    /// <summary>Says that the latest request failed, and why as far as the app can tell (see <see cref="RequestFailedKey(bool)"/>).</summary>
    public static void ShowRequestFailed() => Show(RequestFailedKey());

    /// <summary>The words for the latest request's failure, by whether it got any reply.</summary>
    public static string RequestFailedKey() => RequestFailedKey(ApiSent.LastWasLost);

    /// <summary>
    /// The words for a failed request: on a nearly full disk, that the disk is why; when no reply came, to check the
    /// connection; otherwise that it went wrong and may work later, since a better connection would not mend a refusal.
    /// </summary>
    public static string RequestFailedKey(bool lost) =>
        DiskSpace.IsLow ? "Common_DiskFull" : lost ? "Common_RequestFailed" : "Common_RequestError";

    public static void ShowText(string text) => Messages.Say(text);

    /// <summary>Takes down the message on screen and those waiting, when a dialog or a mark says more than they did.</summary>
    public static void Dismiss()
    {
        if (Runtime.Current.Services.Find<Holder>() is { } messages)
            messages.Clear();
    }

    private static Holder Messages => Runtime.Current.Services.GetOrAdd(() => Runtime.Current.Scenes.Add(
        new Node("Warnings") { SurvivesSceneLoads = true }
            .With(new Canvas { Order = InFrontOfEverything }, new Holder())).Require<Holder>());

    /// <summary>Makes a box that removes itself.</summary>
    public static WarningBoxController Put(Template<WarningBoxController> template, Node parent, string text)
    {
        var box = template.Spawn(parent);
        box.setWarning(text);
        box.After(Wait.RealSeconds(Motion.Notice), box.Node.Destroy);
        return box;
    }

    private sealed class Holder : Component
    {
        private readonly Queue<string> waiting = new();
        private WarningBoxController? shown;

        public void Say(string text)
        {
            if (shown is { IsDestroyed: false } && shown.warningText.Text == text || waiting.Contains(text))
                return;

            waiting.Enqueue(text);
            if (shown is null or { IsDestroyed: true })
                StartRoutine(Speak());
        }

        public void Clear()
        {
            waiting.Clear();
            StopAllRoutines();
            Node.DestroyChildren();
            shown = null;
        }

        private Routine Speak()
        {
            while (waiting.TryDequeue(out var text))
            {
                var box = shown = Template.Spawn(Node);
                box.setWarning(text);
                var until = Time.RealNow + Motion.Notice;
                yield return Wait.RealSeconds(ShortestStay);
                yield return Wait.Until(() => waiting.Count > 0 || Time.RealNow >= until);
                box.Node.Destroy();
            }

            shown = null;
        }
    }
}
