namespace Kolbi.App;

/// <summary>Leads from a popup that says tokens or call time have run out to their packs.</summary>
public sealed class PopUpToShopFromParent(Action openPacks) : Component
{
    public void OpenShopFromPopup()
    {
        Node.Hide();
        GameManager.instance.globalUiConroller.Navigation.Open(MainTab.Home);
        openPacks();
    }
}
