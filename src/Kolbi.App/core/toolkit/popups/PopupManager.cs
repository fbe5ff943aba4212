/*
 * Walks through a list of popup and background pairs in order. OnCreate registers the first
 * manager as the shared service and destroys the node of a later one, so OnStart begins the
 * sequence only on the registered one. Each background tap hides the current pair and shows the
 * next index.
 */
namespace Kolbi.App;

/// <summary>Shows popups one after another; a tap on the background of each leads to the next.</summary>
public sealed class PopupManager : Component
{
    public List<PopupSet> popupSets = [];

    public static PopupManager? instance => Runtime.Current.Services.Find<PopupManager>();

    public int currentIndex { get; private set; }

    public void StartPopupSequence()
    {
        HideAllPopups();
        ShowPopup(0);
    }

    public void ShowPopup(int index)
    {
        // An index outside the list shows nothing and leaves currentIndex alone; this ends the
        // sequence after the last pair.
        if (popupSets.ElementAtOrDefault(index) is not { } set)
            return;

        currentIndex = index;
        set.SetActive(true);
        if (set.popupBackground.Get<Button>() is { } button)
        {
            // Without clearing, a pair shown twice would hold two handlers, and one tap would skip
            // a popup.
            button.ClearListeners();
            button.Clicked += CloseCurrentPopup;
        }
    }

    public void CloseCurrentPopup()
    {
        popupSets.ElementAtOrDefault(currentIndex)?.SetActive(false);
        ShowPopup(currentIndex + 1);
    }

    public void HideAllPopups() => popupSets.ForEach(set => set.SetActive(false));

    protected override void OnCreate()
    {
        if (instance is null)
            Runtime.Current.Services.Set(this);
        else
            Node.Destroy();
    }

    protected override void OnStart()
    {
        if (instance == this)
            StartPopupSequence();
    }

    public sealed record PopupSet(Node popup, Node popupBackground)
    {
        internal void SetActive(bool active) => popup.Active = popupBackground.Active = active;
    }
}
