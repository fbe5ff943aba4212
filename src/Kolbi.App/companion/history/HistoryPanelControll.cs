namespace Kolbi.App;

/// <summary>Offers the days that have a conversation, on a month grid or as a list. Only the server keeps them.</summary>
public sealed class HistoryPanelControll : Component
{
    public Template<HistroyPrefab> datePrefabs = null!;

    /// <summary>The view of one day. It covers the live chat with its header and input bar.</summary>
    public Node chatHistory = null!;
    public Label DayTitle = null!;
    public Node DayLoading = null!;
    public Node DayEmpty = null!;
    public Node _content = null!;

    /// <summary>As "yyyy-MM-dd", in the server's order.</summary>
    public List<string> dateCount = [];
    public CalendarManager calendarManager = null!;

    /// <summary>The plain list.</summary>
    public Node NomalDate = null!;
    public Toggle GridChoice = null!;
    public Node Loading = null!;
    public Node NoDays = null!;

    private const int DaysWithOpening = 20;

    public async Task OnCheckHis()
    {
        _content.DestroyChildren();
        NoDays.Hide();
        Loading.Show();
        var days = await Hub.apiManager.GenDateHistory();
        Loading.Hide();
        if (days is null)
        {
            WarningBoxes.ShowRequestFailed();
            return;
        }

        // The panel may have been opened twice while the first request was under way.
        _content.DestroyChildren();
        dateCount = days;
        days.ForEach(day => datePrefabs.Spawn(_content).Show(day));
        NoDays.Active = days.Count == 0;
        GridChoice.IsOn = true;
        calendarManager.CheckHis();
    }

    public void ShowGrid(bool grid)
    {
        (calendarManager.Node.Active, NomalDate.Active) = (grid, !grid);
        if (grid)
            return;

        // How each day began is asked for only once the list is looked at, and only for the latest days, so that a long
        // history costs no more than a short one.
        foreach (var row in _content.Children.Select(child => child.Find<HistroyPrefab>()).OfType<HistroyPrefab>()
                     .Take(DaysWithOpening).Where(row => !row.HasOpening))
            row.LoadOpening();
    }

    public void OpenDay(string day)
    {
        Node.Hide();
        DayTitle.Text = WireDate.Read(day) is { } date ? TitleOf(date) : day;
        chatHistory.Show();
        Hub.apiManager.GenHistory(day);
    }

    public void CloseDay()
    {
        chatHistory.Hide();
        Node.Show();
    }

    protected override void OnShow() => OnCheckHis().Forget();

    public static string TitleOf(DateTime day) => TimeLabels.Day(day);
}
