/*
 * Builds the node tree of a task row and wires it to a new TaskItemManeger, which is filled later
 * through SetItem. Each side has a slide, a round button that opens or closes it, and a hidden
 * confirm button that carries out the action. The AnimateUI of a side ties these together: Slide
 * gives it the close icon and Confirmation the button.
 */
namespace Kolbi.App;

public static class TaskRow
{
    private const float Height = 176;
    private const float SlideRoom = 112;
    private static readonly Color DoneFill = Color.Hex(0xF4ECE3);

    /// <summary>
    /// TaskItemManeger picks a badge by the number of the priority, while this list follows the
    /// sorted enum values. The two agree only as long as the values run from 0 without gaps.
    /// </summary>
    public static Template[] Badges { get; } =
        [.. Enum.GetValues<Enum_Priority>().Select(priority => new Template(() => Badge(priority)))];

    public static Node Build()
    {
        // Both slides must exist before the tree is built, because the builders below bind their
        // methods and fill their fields.
        var row = new TaskItemManeger();
        (row.Com, row.Delete) = (new AnimateUI(row), new AnimateUI(row));
        // The arguments run from left to right and fill the fields of the row, among them Comtog,
        // which is needed right after. The texts grow, so they take the width that the slides,
        // badge and confirm buttons leave.
        var node = Ui.Row(
                Space.XS,
                CompleteSlide(row).Assign(out Button complete),
                Confirmation(row.Com, "Task_MarkDone", "check", Palette.CalmText, row.Com.setCompelete).Named("ConfirmDone"),
                Texts(row).Grow(),
                Ui.Row(Space.None).Assign(out row.ProTranfrom),
                Confirmation(row.Delete, "Common_Delete", "trash", Palette.Danger, row.PopUPDelete).Named("ConfirmDelete")
                    .Set(button => button.Shift = new Vector2(-Space.XS, 0)),
                DeleteSlide(row).Assign(out row.DeleteButton))
            .Pad(Space.S, 0).AtLeast(height: Height).Raised(Metrics.Corner).Assign(out row.ImTask)
            .OnTap(row.Tap).With(row, new RowSwipe(row), Entrance.Fade()).Named("Task");

        // Set after the tree, since it uses the complete button and labels created there. It
        // writes only the done colours; those of an open task come from SetItem.
        row.Comtog.Look = done =>
        {
            row.BGCom.Node.Active = row.NameTask.Strikethrough = done;
            // A done row ignores taps on its complete button, so the slide cannot be opened to
            // complete it again.
            complete.Node.IgnoresPointer = done;
            if (done)
                (row.ImTask.Color, row.NameTask.Color) = (DoneFill, Palette.SoftInk);
        };
        return node;
    }

    private static Node Badge(Enum_Priority priority) =>
        Ui.Tag(Priorities.Key(priority), Priorities.Ink(priority), Palette.Card).Pad(20, Space.XS);

    private static Node Texts(TaskItemManeger row) => Ui.Column(
            4,
            Ui.Body().Bold().Lines(2).Assign(out row.NameTask),
            Ui.Row(
                Space.S,
                Detail().Assign(out row.DateText),
                Ui.Row(
                        Space.XS,
                        Ui.Icon("focus", Palette.SoftInk, 32).Assign(out row.pomoIcon),
                        Detail().Assign(out row.PomoTime))
                    .Assign(out row.Pomobutton)))
        .Pad(Space.XS, 0).With(new Mask());

    private static Node Detail() => Ui.Small().Tinted(Color.Lerp(Palette.SoftInk, Palette.Ink, 0.3f)).Lines(1);

    /// <summary>
    /// The toggle only displays the state: it is disabled, and the tap belongs to the layer that
    /// Slide puts around the ring. The tick disc is BGCom, which the done look shows or hides, and
    /// the ring around it is RingC.
    /// </summary>
    private static Node CompleteSlide(TaskItemManeger row)
    {
        row.Comtog = new Toggle { Enabled = false, Feedback = false };
        var tick = Ui.Layer(Ui.Icon("check", Color.White, 40).At(Anchor.Center)).Background(Palette.Calm, Image.Round)
            .Assign(out row.BGCom);
        var ring = Ui.Layer(tick.With(row.Comtog)).Background(Palette.Card, Image.Round).Outlined(Palette.Accent, 7)
            .Assign(out row.RingC);
        return Slide(ring, row.Com, row.Com.complete, Palette.SoftInk).Named("Complete");
    }

    private static Node DeleteSlide(TaskItemManeger row)
    {
        var disc = Ui.Layer(Ui.Icon("trash", Palette.SoftInk, 36).At(Anchor.Center)).Background(Palette.Card, Image.Round);
        return Slide(disc, row.Delete, row.Delete.delete, Color.White).Wide(Metrics.Target).Named("Delete");
    }

    /// <summary>
    /// Adds the hidden close icon to the frame and hands it to the slide. The frame starts at the
    /// closed width inside a fixed area, and that whole area takes the tap, not just the small
    /// circle.
    /// </summary>
    private static Node Slide(Node frame, AnimateUI slide, Action flip, Color closeInk)
    {
        frame.Add(Ui.Icon("close", closeInk, 36).At(Anchor.Center).Hidden().Assign(out slide.CloseIcon));
        return Ui.Layer(frame.Sized(AnimateUI.ClosedWidth).At(Anchor.Center).With(slide)).Sized(SlideRoom, Height).OnTap(flip);
    }

    /// <summary>
    /// Starts hidden and is stored in ButtonTask, through which the slide can reach it. A tap on
    /// the round button therefore never deletes or completes by itself; that takes this second
    /// button.
    /// </summary>
    private static Node Confirmation(AnimateUI slide, string key, string icon, Color fill, Action confirm) =>
        Ui.TextButton(key, confirm, icon, Color.White, fill).Compact().With(Entrance.Pop()).Hidden().Assign(out slide.ButtonTask);
}
