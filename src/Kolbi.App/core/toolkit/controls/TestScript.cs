/*
 * Fills two scroll lists with number buttons, 0 to 23 and 0 to 59, once the component starts. A
 * click stores its number and rewrites the label, so the label and both lists must be assigned
 * before then.
 */
namespace Kolbi.App;

/// <summary>A bare hour-and-minute picker: two lists of numbered buttons.</summary>
public sealed class TestScript : Component
{
    public Label timeText = null!;
    public ScrollView hoursScrollRect = null!;
    public ScrollView minutesScrollRect = null!;
    public int selectedHour;
    public int selectedMinute;

    public void OnHourSelected(int hour)
    {
        selectedHour = hour;
        UpdateTimeText();
    }

    public void OnMinuteSelected(int minute)
    {
        selectedMinute = minute;
        UpdateTimeText();
    }

    /// <summary>Adds a button for each value from 0 up to, but without, <paramref name="maxValue"/>.</summary>
    public void InitializeScrollRect(ScrollView list, int maxValue, Action<int> onSelected)
    {
        // The loop variable is new in each round, so each button's click passes on its own number.
        foreach (var value in Enumerable.Range(0, maxValue))
            list.Content.Add(CreateButton($"{value}", () => onSelected(value)));
    }

    public Node CreateButton(string label, Action onClick) => new Node("Button")
        .Sized(80, 30)
        .With(new Button(onClick), new Label { Text = label, FontSize = 20, Align = TextAlign.Center, Color = Color.Black });

    /// <summary>
    /// D2 pads to two digits: hour 7 and minute 5 read 07:05.
    /// </summary>
    public void UpdateTimeText() => timeText.Text = $"{selectedHour:D2}:{selectedMinute:D2}";

    /// <summary>
    /// The label keeps its earlier text until the first click, as nothing here writes it.
    /// </summary>
    protected override void OnStart()
    {
        InitializeScrollRect(hoursScrollRect, 24, OnHourSelected);
        InitializeScrollRect(minutesScrollRect, 60, OnMinuteSelected);
    }
}
