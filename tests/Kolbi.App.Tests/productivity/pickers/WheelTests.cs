/*
 * Turns the date, clock and duration wheels, the plain date picker and the typed minutes field,
 * each built as a fixture in front of the app, and checks the values they hand on. A positive
 * count turns a wheel back to lower values and a negative one turns it forward. The wheels need a
 * short run after a turn before their value is read. Steps in a test continue from the position
 * the last ones left.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

public sealed class WheelTests : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Date_wheels_open_on_today_wrap_by_the_month_and_never_name_a_missing_day()
    {
        var form = new SelectTime();
        app.ShowFixture(() => Wheels.Date(form).With(form));
        string Picked()
        {
            app.Run(0.5);
            return $"{form.SelectDateReturn():yyyy-MM-dd}";
        }
        Assert.Equal("2027-03-17", Picked());

        // Seventeen days back from the 17th passes the 1st and wraps to the 31st.
        app.Wheel("Days", 17);
        Assert.Equal("2027-03-31", Picked());
        // One month back is February, where the 31st has to become the 28th.
        app.Wheel("Months", 1);
        Assert.Equal("2027-02-28", Picked());
        // 2028 is a leap year, so one day on from the 28th is the 29th and not the 1st.
        app.Wheel("Years", -1).Wheel("Days", -1);
        Assert.Equal("2028-02-29", Picked());
        // The 29th wraps to the 1st, then two months back from February wraps to December. The
        // year stays 2028, as the wheels do not carry into one another.
        app.Wheel("Days", -1).Wheel("Months", 2);
        Assert.Equal("2028-12-01", Picked());
        app.Do(() => form.mount.JumpToValue("January"));
        Assert.Equal("2028-01-01", Picked());
    }

    [Fact]
    public void Clock_wheels_wrap_and_a_form_collects_their_values()
    {
        var form = new SelectTime();
        var collector = new AddTaskController { date = form, time = form, timePerStatus = form };
        app.ShowFixture(() =>
        {
            // Both fields hold the same array of one label, so the time is checked before
            // SelectMinute is called.
            form._selectTime = form._timePerStatus = [Ui.Body().Require<Label>()];
            return Wheels.TimeOfDay(form).With(form, collector);
        });

        // The wheels open at 9:30. Ten hours back wraps to 23, and 35 minutes on wraps to 05
        // without adding an hour.
        app.Wheel("Hours", 10).Wheel("Minutes", -35).Run(0.1).Do(form.SelectedTime);
        Assert.Equal("23 : 05", form._selectTime[0].Text);
        app.Do(form.SelectMinute).Do(collector.setIt);
        Assert.Contains(app.Log.Lines, line => line.Contains("Start Time : 23 05"));
        Assert.Contains(app.Log.Lines, line => line.Contains("Focus Time : 05"));
    }

    [Fact]
    public void Duration_wheels_write_only_the_duration_that_they_are_on()
    {
        Label[] labels = [];
        ScrollSnapDateTime minutes = null!;
        app.ShowFixture(() =>
        {
            labels = [.. Enumerable.Range(0, 3).Select(_ => Ui.Body().Require<Label>())];
            return Wheels.Duration(labels, out minutes).Set(_ => minutes.isPomoDefault = true);
        });

        // The third duration starts at 15 minutes, and 16 back wraps to 59. Going to index 1 with
        // the wheel on 59 must leave its 05 : 00 as it was.
        app.Do(() => minutes.goToinDex(2)).Wheel("Minutes", 16).Run(0.1).Do(() => minutes.goToinDex(1)).Run(0.1);
        Assert.Equal(["25 : 00", "05 : 00", "59 : 00"], labels.Select(label => label.Text));
    }

    [Fact]
    public void The_plain_date_picker_follows_its_month_and_year_strips()
    {
        DatePicker picker = null!;
        app.ShowFixture(() =>
        {
            var (months, years, days) =
                (Strip(14, out var monthLabels), Strip(9, out var yearLabels), Strip(33, out var dayLabels));
            picker = new DatePicker
            {
                _day = dayLabels,
                _month = monthLabels,
                _year = yearLabels,
                _headDay = dayLabels[0],
                ScrollMonth = months.Require<ScrollSnapRectWexo>(),
                ScrollYear = years.Require<ScrollSnapRectWexo>(),
            };
            picker.ScrollMonth.monthz = picker.ScrollYear.years = true;
            return Ui.Row(Space.S, days, months, years).With(picker);
        });

        app.Do(() => picker.ScrollMonth!.JumpToValue("February")).Run(0.1);
        // Label 0 repeats the month's last day ahead of the 1st, so label n shows day n. With 28
        // days, label 29 wraps to 1; in the leap year 2012 both show 29.
        Assert.Equal(("28", "1"), (picker._headDay.Text, picker._day[29].Text));
        app.Do(() => picker.ScrollYear!.JumpToValue("2012")).Run(0.1);
        Assert.Equal(("29", "29"), (picker._headDay.Text, picker._day[29].Text));
    }

    /// <summary>
    /// 40 minutes make 2400 seconds. The other two texts are not whole numbers, so the timer keeps
    /// its 1500 seconds.
    /// </summary>
    [Theory]
    [InlineData("40", 2400)]
    [InlineData("4.5", 1500)]
    [InlineData("", 1500)]
    public void Typed_minutes_set_the_focus_timer_when_they_are_a_whole_number(string typed, float seconds)
    {
        InputTime input = null!;
        // InputTime needs the finished field, so the handler captures the variable input, which is
        // set before Enter can call it.
        app.ShowFixture(() => Ui.Field(null, () => input.confirmtime()).Assign(out TextField text)
            .With(input = new InputTime(text)));

        app.Fill("Fixture/Field", typed).Press(Key.Enter);
        Assert.Equal(seconds, app.Hub.Node.Require<TimePomodoro>().countdownTime);
    }

    /// <summary>
    /// Returns the labels in page order, because the picker's arrays are addressed by position.
    /// </summary>
    private static Node Strip(int pages, out Label[] labels)
    {
        var content = Ui.Layer(Enumerable.Range(0, pages).Select(_ => Ui.Body()));
        labels = [.. content.FindAll<Label>()];
        return Ui.Layer(content).With(new ScrollView(content), new ScrollSnapRectWexo()).Sized(300);
    }
}
