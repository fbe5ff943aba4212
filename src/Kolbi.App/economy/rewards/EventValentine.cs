namespace Kolbi.App;

/// <summary>Offers a gift on one day, until it is claimed. Its own node only carries the check.</summary>
public sealed class EventValentine : Component
{
    public const string EventName = "EventValentine";

    private const string Day = "14/02/2025";

    public Node ValentineTriger = null!;

    public void CliamValentine() => Service<SettingsStore>().SetString(EventName, "1");

    protected override void OnShow()
    {
        if (!GameManager.IsInternetDateMatchingLocalDate(Day))
            return;

        ValentineTriger.Active = !Service<SettingsStore>().HasKey(EventName);
        Node.Hide();
    }
}
