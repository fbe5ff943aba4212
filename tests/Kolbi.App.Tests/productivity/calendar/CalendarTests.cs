/*
 * Drives the month calendar, the week page and the endless day strip with taps, drags and direct
 * calls, then checks the days, dots and marks they show. xUnit creates a new instance of the class
 * for each test, so every test starts with an app of its own, which Dispose ends. The expected
 * dates rest on the app's clock opening on 17 March 2027. Within a test the steps build on one
 * another, as each assertion reads the state that the earlier ones left.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

public sealed class CalendarTests : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_grid_fills_its_edges_from_the_neighbouring_months_and_stops_at_its_limits()
    {
        var grid = app.Tap("Nav/Tasks").Tap("View").Hub.calendar;
        // From March 2027 these taps reach January 2026. The drag would go on to December 2025,
        // but January is the lower limit, so the title must stay.
        app.Tap("PreviousYear").Tap("PreviousMonth").Tap("PreviousMonth").Drag("Days", 300, 0);

        Assert.Equal("January 2026", grid.m_Current_Month.Text);
        // 1 January 2026 is a Thursday and the weeks start on Sunday, so the first cell is 28
        // December. Cell 35 lies 35 days later, on 1 February.
        Assert.Equal((new DateTime(2025, 12, 28), new DateTime(2026, 2, 1)), (grid.m_Days[0].thisDay, grid.m_Days[35].thisDay));
        Assert.Equal(17, grid.m_Days.Single(cell => cell.thisDayIm.Active).thisDay.Day);

        // Six steps from 2026 would reach 2032; the year has to stop at 2030.
        for (var i = 0; i < 6; i++)
            app.Tap("NextYear");
        Assert.Equal(2030, grid.curYear);
    }

    [Fact]
    public void The_highlight_keeps_its_day_number_within_each_month_shown()
    {
        // Fourteen days after 17 March is the 31st, a day number that shorter months lack.
        var grid = app.Skip(TimeSpan.FromDays(14)).Tap("Nav/Tasks").Tap("View").Hub.calendar;
        DateTime Highlighted() => grid.m_Days.Single(cell => cell.thisDayIm.Active).thisDay;

        DateTime After(params string[] steps)
        {
            foreach (var step in steps)
                app.Tap(step);
            return Highlighted();
        }

        Assert.Equal(new DateTime(2027, 3, 31), Highlighted());
        Assert.Equal(new DateTime(2027, 4, 30), After("NextMonth"));
        // April cut the day to 30, yet May shows 31 again, so the cut must not replace the
        // remembered number.
        Assert.Equal(new DateTime(2027, 5, 31), After("NextMonth"));
        Assert.Equal(new DateTime(2027, 2, 28), After("PreviousMonth", "PreviousMonth", "PreviousMonth"));
    }

    [Fact]
    public void A_day_has_a_dot_for_each_task_that_its_list_shows()
    {
        var march = (int day) => new DateTime(2027, 3, day);
        app.Record.mainTasks.AddRange(
        [
            new MainTask
            {
                Title = "Stretch", TaskDate = march(15), TypeRedo = TaskRedo.AllWeek, HideTask = [march(18)],
                isDateStopShowFuture = true, DateStopShowFuture = march(20),
            },
            new MainTask
            {
                Title = "Water", TaskDate = march(17), TypeRedo = TaskRedo.Weekly, isDateStopShowCom = true,
                Compeleted = [march(17)],
            },
        ]);
        var grid = app.Tap("Nav/Tasks").Tap("View").Hub.calendar;
        int Dots(int day) =>
            grid.m_Days.Single(cell => cell.thisDay == march(day)).Marks.contentForDot.Children.Count(dot => dot.Active);

        // Stretch skips its hidden 18th and still counts on its stop date, the 20th. Water adds a
        // second dot on the 17th, though completed there, and isDateStopShowCom removes its repeat
        // on the 24th.
        Assert.Equal([1, 2, 0, 1, 1, 0, 0], new[] { 16, 17, 18, 19, 20, 21, 24 }.Select(Dots));
    }

    [Fact]
    public void A_lone_week_page_steps_by_its_own_buttons()
    {
        var selection = app.Tap("Nav/Tasks").Hub.dateScrollControll;
        var page = app.Find("Weeks").FindAll<ScrollSnapDateSet>().First();
        int DayAfter(Action step) => app.Do(step).Hub.SelectedDay.Day;

        // The tuple makes its calls from left to right on the same page, so the selection goes
        // from 17 to 24, 31 and back to 24.
        Assert.Equal((24, 31, 24), (DayAfter(page.NextSet), DayAfter(page.NextSet), DayAfter(page.Preves)));
        Assert.Equal(17, DayAfter(page.ResetDate));

        selection.indexOfToday = 0;
        Assert.Equal(17, DayAfter(() => page.SetdateStart(0)));
    }

    [Fact]
    public void A_history_grid_marks_its_days_and_opens_the_one_tapped()
    {
        string? opened = null;
        // The entry "?" is not a date and must simply give no mark.
        var grid = new CalendarManager
        {
            History = true,
            HistoryDays = () => ["2027-03-17", "2027-03-09", "2027-02-17", "?"],
            OpenHistory = day => opened = day,
        };
        app.ShowFixture(() => MonthGrid.Build(grid)).Tap("Fixture/'12'");

        Color[] Marks() => [.. app.FindAll("HistoryMark").Select(mark => mark.Require<Image>().Color)];
        // The 9th comes first, in the accent colour, and the highlighted 17th is white. Tapping
        // the 12th opened that day without moving the highlight.
        Assert.Equal([Palette.Accent, Color.White], Marks());
        Assert.Equal("2027-03-12", opened);

        // A month before, the same day is highlighted, and its mark must still stand out from the disc.
        app.Tap("PreviousMonth");
        // February's grid runs on into March, so the mark of 17 February, now highlighted, is
        // followed by that of 9 March.
        Assert.Equal([Color.White, Palette.Accent], Marks());
    }

    [Fact]
    public void The_endless_strip_settles_on_a_day_and_rebuilds_the_list_for_it()
    {
        DateScrollHorizontal strip = null!;
        app.Record.mainTasks.Add(new MainTask { Title = "Spring", TaskDate = new DateTime(2027, 4, 3) });
        app.Tap("Nav/Tasks").ShowFixture(() =>
        {
            var view = Ui.ScrollSideways(Ui.Row(Space.None).Assign(out RowGroup row)).Tall(200).Named("Strip");
            strip = new DateScrollHorizontal
            {
                scrollRect = view.Require<ScrollView>(),
                HLG = row,
                _template = new(() => Ui.Column(Space.None, Ui.Small(), Ui.Body(), Ui.Small().Hidden())),
                MonthText = Ui.Body().Require<Label>(),
                YearText = Ui.Body().Require<Label>(),
            };
            return view.With(strip);
        });
        Assert.Equal(new DateTime(2027, 3, 19), strip.ChosenDay);

        // Five drags of three item widths move the strip 15 days on, from 19 March to 3 April, the
        // date of the Spring task.
        for (var i = 0; i < 5; i++)
            app.Drag("Strip", -3 * DateScrollHorizontal.ItemWidth, 0, seconds: 0.5, rest: true).Run(0.3);
        // The year is shown in the Buddhist era: 2027 + 543 = 2570.
        Assert.Equal(("April", "2570", 37), (strip.MonthText.Text, strip.YearText.Text, strip.HLG.Node.Children.Count));
        Assert.True(app.Has("Open/'Spring'"));

        app.Do(strip.resetDate).Run(0.1);
        Assert.Equal("17", strip.HLG.Node.Children[19].Children[1].Require<Label>().Text);
    }
}
