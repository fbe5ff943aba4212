/*
 * Builds the month card and wires it to its CalendarManager: the arrows call the grid's steps, and
 * the cells report taps to their own CalendarDay. The grid's flags are read only while building,
 * so isEditSA, Checktask and History must be set before Build is called.
 */
namespace Kolbi.App;

public static class MonthGrid
{
    private const int Rows = 6;

    /// <summary>A card for the grid, in the role that its flags name.</summary>
    public static Node Build(CalendarManager grid)
    {
        // Six rows give 42 cells. A 31-day month that begins on a Saturday spans 6 + 31 = 37,
        // which five rows of 35 could not hold. The nodes below are made from this array, so it
        // has to be filled first.
        grid.m_Days = [.. Enumerable.Range(0, Rows * Weeks.Length).Select(index => new CalendarDay(grid, index))];
        return Ui.Column(
                Space.None,
                Ui.Row(
                    Space.None,
                    Ui.PlainIconButton("year-back", grid.OnClick_Prev_Year).Named("PreviousYear"),
                    Ui.PlainIconButton("back", grid.OnClick_Prev_Month).Named("PreviousMonth").Assign(out grid.PreviousMonth),
                    AcrossNewYear("Calendar_LastDecember", grid.ShowLastDecember).Assign(out grid.LastDecember),
                    Ui.Body().Bold().Centered().OneLine().Grow().Assign(out grid.m_Current_Month),
                    Ui.PlainIconButton("forward", grid.OnClick_Next_Month).Named("NextMonth").Assign(out grid.NextMonth),
                    AcrossNewYear("Calendar_NextJanuary", grid.ShowNextJanuary).Assign(out grid.NextJanuary),
                    Ui.PlainIconButton("year-forward", grid.OnClick_Next_Year).Named("NextYear")),
                Weeks.DayNames(),
                Ui.Grid(Weeks.Length, Space.None, grid.m_Days.Select(cell => Cell(grid, cell))).With(new CalendaSwipe(grid))
                    .Named("Days"))
            .Pad(Space.M, Space.S).Raised(Metrics.Corner).With(grid).Named("MonthGrid");
    }

    /// <summary>
    /// Built hidden and handed to the grid through Assign, so showing it is left to the grid.
    /// </summary>
    private static Node AcrossNewYear(string key, Action step) =>
        Ui.TextButton(key, step, null, Palette.AccentText, Palette.Tint).Compact().Pad(0, 0).Sized(Metrics.Target).Hidden();

    private static Node Cell(CalendarManager grid, CalendarDay cell)
    {
        cell.isUseForTask = grid.isEditSA;
        var node =
            DayCell.Build(out cell.dayText, out cell.thisDayIm, out cell.ChosenRing, out cell.Marks, grid.Checktask ? 76 : 104);
        // Without Checktask the marks are switched off and the cell's number area is built at 104
        // instead of 76.
        cell.Marks.Node.Active = grid.Checktask;
        node.Add(Ui.Box(Palette.Accent, Image.Round).Sized(14).At(Anchor.Bottom, y: 10).Named("HistoryMark").Hidden()
            .Assign(out cell.HistoryMark));
        return node.OnTap(grid.History ? cell.CheckHis : cell.CheckDate).With(cell);
    }
}
