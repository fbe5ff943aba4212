namespace Kolbi.App;

/// <summary>Leads from a popup that says tokens or call time have run out to their packs.</summary>
public sealed class PopUpToShopFromParent(Action openPacks) : Component
{
    public void OpenShopFromPopup()
    {
        Node.Hide();

        // An adventure or a date waits behind the shop, with its music, to be carried on.
        var navigation = Hub.globalUiConroller.Navigation;
        if (navigation.Current != MainTab.Play)
            navigation.Open(MainTab.Home);
        openPacks();
    }
}
