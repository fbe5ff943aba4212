namespace Kolbi.App;

/// <summary>Leads from the popup that says the tokens have run out to the packs.</summary>
public sealed class PopUpToShopFromParent : Component
{
    public void OpenShopFromPopup()
    {
        var hub = GameManager.instance;
        Node.Hide();
        hub.globalUiConroller.Navigation.Open(MainTab.Home);
        hub.shopOtp.GotoToken();
    }
}
