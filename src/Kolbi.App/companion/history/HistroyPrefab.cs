namespace Kolbi.App;

/// <summary>One day in the list of the chat history.</summary>
public sealed class HistroyPrefab : Component
{
    public string DateForHis = "";
    public Label _Name = null!;

    public void Show(string day) => _Name.Text = DateForHis = day;

    public void SelectThisDate() => Hub.historyPanelControll.OpenDay(DateForHis);
}
