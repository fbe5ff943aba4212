namespace Kolbi.App;

/// <summary>The tabs that show the timer's phase: work, short break, long break.</summary>
public sealed class StatusBreak(TimePomodoro timePomodoro) : Component
{
    public Image[] _statusPanel = [];
    public Label[] _statusText = [];
    public Color SelectedColor = Palette.CalmText;

    private static readonly string[] Phases = [TimePomodoro.Work, TimePomodoro.Short, TimePomodoro.Long];

    protected override void OnLateUpdate()
    {
        // Locked as a whole, which does not dim them: they are read most while the timer runs.
        Node.Interactable = !timePomodoro.pause;

        var selected = Array.IndexOf(Phases, timePomodoro.stat);
        if (selected < 0)
            return;

        for (var tab = 0; tab < _statusPanel.Length; tab++)
        {
            (_statusPanel[tab].Color, _statusText[tab].Color) =
                tab == selected ? (Color.White, SelectedColor) : (SelectedColor, Color.White);
        }
    }
}
