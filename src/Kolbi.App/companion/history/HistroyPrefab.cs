namespace Kolbi.App;

/// <summary>One day in the list of the chat history: its date, how long ago it was, and the first thing said that day.</summary>
public sealed class HistroyPrefab : Component
{
    public string DateForHis = "";
    public Label _Name = null!;
    public Label When = null!;
    public Label Opening = null!;

    /// <summary>Whether its first line has been asked for.</summary>
    public bool HasOpening { get; private set; }

    public void Show(string day)
    {
        DateForHis = day;
        if (WireDate.Read(day) is not { } date)
        {
            _Name.Text = day;
            return;
        }

        _Name.Text = HistoryPanelControll.TitleOf(date);
        When.Text = AgoOf(date, DeviceNow.Date);
        When.Node.Active = When.Text != "";
    }

    /// <summary>Asks for the day's conversation to show how it began. Without a reply the row stays as it is.</summary>
    public void LoadOpening()
    {
        HasOpening = true;
        Hub.apiManager.GenHistory(DateForHis, messages =>
        {
            if (IsDestroyed || messages?.FirstOrDefault(message => !string.IsNullOrWhiteSpace(message.Text)) is not { } first)
                return;

            Opening.Text = first.Character == 0 ? Bubbles.AsPlayer(first.Text) : Bubbles.AsCompanion(first.Text);
            Opening.Node.Show();
        });
    }

    public void SelectThisDate() => Hub.historyPanelControll.OpenDay(DateForHis);

    /// <summary>"Today", "Yesterday", the weekday within the last week, and nothing before that, where the date says enough.</summary>
    public static string AgoOf(DateTime day, DateTime today) => (today - day.Date).Days switch
    {
        0 => Texts.Get("Common_Today"),
        1 => Texts.Get("History_Yesterday"),
        > 1 and < 7 => Texts.Get($"Weekday_{day.DayOfWeek}"),
        _ => "",
    };
}
