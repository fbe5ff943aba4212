/*
 * Takes the minutes typed into a field and gives them to the focus timer, which OnStart looks up
 * in the scenes.
 */
namespace Kolbi.App;

/// <summary>Sets the focus timer's work length from typed minutes.</summary>
public sealed class InputTime(TextField texttime) : Component
{
    /// <summary>Hidden once a length is taken.</summary>
    public Node? scrollbar;

    private TimePomodoro? timePomodoro;

    public void confirmtime()
    {
        if (texttime.Text == "")
            Log.Info("Can't enter null number");
        // Text that is no whole number, a negative number or a missing timer leaves everything
        // unchanged; zero is accepted.
        if (!int.TryParse(texttime.Text, out var minutes) || minutes < 0 || timePomodoro is null)
            return;

        // The long factor keeps a huge entry from overflowing in the log.
        Log.Info($"{minutes * 60L}");
        (timePomodoro.pause, timePomodoro.stat) = (false, TimePomodoro.Work);
        timePomodoro.currentTime = timePomodoro.countdownTime = TimePomodoro.MinutesToSeconds(minutes);
        scrollbar?.Hide();
    }

    protected override void OnStart() => timePomodoro = Runtime.Current.Scenes.Find<TimePomodoro>();
}
