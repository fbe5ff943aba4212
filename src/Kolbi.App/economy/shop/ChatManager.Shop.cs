/*
 * Leads from the chat into the shop's fitting room, and shows the worn background in the chat.
 */
namespace Kolbi.App;

public sealed partial class ChatManager
{
    public ShopManager skinShop = null!;

    public void OpenSkinShopFromChat()
    {
        Hub.trackingEventManager.ClickOnCustomizationPageEvent();
        // Set before Show, which starts the loading that reads this flag and clears it.
        skinShop.OpenFromShop = true;
        Hub.globalUiConroller.Navigation.Open(MainTab.Home);
        skinShop.Node.Show();
    }

    /// <summary>
    /// An id with no tile at that position falls back to the first background.
    /// </summary>
    private void ShowWornBackground() =>
        BGchat.Sprite =
            (skinShop.AllBG.ElementAtOrDefault(Hub.playerData.skinManager.bgId) ?? skinShop.AllBG[0]).scripableItem.Im;
}
