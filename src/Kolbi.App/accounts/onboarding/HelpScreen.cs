/*
 * Builds the help popup, with one page for each topic, two buttons to turn the pages and dots that
 * show the position. Page turns a topic into plain data, and the TutorialNewManager attached to
 * the sheet draws that data whenever the popup is shown.
 */
namespace Kolbi.App;

public static class HelpScreen
{
    /// <summary>
    /// Each name leads to a picture and two texts: "Tasks" needs art/help/tasks.svg, Help_Tasks and
    /// Help_TasksBody.
    /// </summary>
    private static readonly string[] Topics = ["Tasks", "Focus", "Chat", "Gifts"];

    public static Node Build(MainShell shell)
    {
        var help = new TutorialNewManager
        {
            TutorailItem = [.. Topics.Select(Page)],
            _ImageTemp = new(() => Ui.Picture().AlignSelf(Alignment.Center)),
            _TextTemp = new(() => Ui.Body().Centered()),
        };
        var dots = Ui.PageDots(Topics.Length, out var showPage);
        // The manager raises PageDrawn after each page it draws, so the dots also follow the
        // return to the first page on opening.
        help.PageDrawn += () => showPage(help.CurrentPage);

        return shell.AddPopup(Ui.Sheet(
                "Help",
                Ui.Header("Help_Title", onClose: () => help.Node.Hide()),
                Ui.Column(Space.M).AtLeast(height: 840).Assign(out help._Content),
                Ui.Layer(
                        Ui.IconButton("back", help.PrevButton).At(Anchor.Left).Named("Previous").Assign(out help._Prev),
                        dots.At(Anchor.Center),
                        Ui.AccentIconButton("forward", help.NextButton).At(Anchor.Right).Named("Next").Assign(out help._Next))
                    .Tall(Metrics.ButtonHeight))
            .With(help));
    }

    private static TTTutorial Page(string topic) => new()
    {
        Type =
        [
            new TTStuck { Type = TTType.Image, ItemIm = Sprite.Load($"art/help/{topic.ToLowerInvariant()}.svg") },
            new TTStuck { Type = TTType.Text, ItemId = $"Help_{topic}", Size = (int)TextSize.Title },
            new TTStuck { Type = TTType.Text, ItemId = $"Help_{topic}Body", Size = (int)TextSize.Body },
        ],
    };
}
