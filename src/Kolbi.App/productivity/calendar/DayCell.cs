/*
 * Builds the node of a single day: a ring and a disc, both hidden at first, share one layer with
 * the number, and the marks sit below. The parts go back through out parameters because the
 * caller's component decides when to show and colour them.
 */
namespace Kolbi.App;

/// <summary>The look of a day, which the week strip and the month grid share.</summary>
public static class DayCell
{
    public static Node Build(out Label number, out Node disc, out Node ring, out DayMarks marks, float size = Metrics.Target) =>
        Ui.Column(
                Space.None,
                Ui.Layer(
                        Ui.Box(Color.Clear, Image.Round).Outlined(Palette.Accent, 5).Hidden().Assign(out ring),
                        Ui.Box(Palette.AccentText, Image.Round).Hidden().Assign(out disc),
                        Ui.Body().Bold().Centered().Assign(out number))
                    .Sized(size),
                DayMarks.Build(out marks))
            .Align(Alignment.Center).Background(Color.Clear, Metrics.SmallCorner).Named("Day");
}
