/*
 * Walks the home screen's outfits and rooms, the settings, the shop and the pages for earning, and
 * holds GoHome, which parts of the walk in other places use too. Home and Settings find their way
 * back with counted Back calls, so a page added to a chain needs its own Back. Shop and Earning
 * end with GoHome instead.
 */
using Kolbi.App;
using Kolbi.App.Testing;

namespace Kolbi.Bench;

internal sealed partial class Walk
{
    private void Home()
    {
        var home = App.Hub.mainMenuControll;
        // The array is built before the loop changes the record, so its last item is the outfit
        // worn at the start, and the loop ends by putting that one back.
        foreach (var outfit in (string[])["Summer_Outfits", "Chirstmas_Outfits", App.Record.skinManager.Outfits!])
        {
            // Night comes first, so that each outfit, and so the whole loop, ends with the room by
            // day.
            foreach (var isDay in (bool[])[false, true])
            {
                App.Record.skinManager.Outfits = outfit;
                App.Do(home.UpdateSkin).Do(() => MainMenuControll.ShowRoom(home.BGRoom, home.LightRoom, outfit, isDay));
                Watch(App.Tap("Kolbi"), "home-" + MainMenuControll.RoomFor(outfit, isDay).Room);
            }
        }

        See(App.Do(App.Hub.PomotionCheck), "promotion").Back();
        See(App.Tap("Camera").UntilShown("HomeCapture"), "capture");
        See(App.Tap("Common_Share"), "share-sheet").Back().Back();
    }

    private void Settings()
    {
        See(App.Tap("Profile"), "profile");
        See(App.Tap("Profile_Kolbi"), "profile-kolbi").Back();
        See(App.Tap("Home/Settings"), "settings");
        foreach (var page in (string[])["Settings_Reminders", "Policy_Title", "Terms_Title"])
            See(App.Tap(page), page).Back();
        See(App.Tap("Help_Title").Tap("Help/Next").Tap("Help/Next").Tap("Help/Next"), "help").Back();
        See(App.Tap("Settings_Account"), "account");
        See(App.Tap("Delete_Button"), "delete-account").Back().Back().Back();
    }

    private void Shop()
    {
        See(App.Tap("Home/Shop").UntilGone("Busy"), "shop");
        See(App.Tap("Categories/Tokens").Tap("Categories/Calls"), "store");
        See(App.Tap("Categories/Looks").Tap("Shelves/Outfits"), "shop-outfits");
        Watch(App.Tap("Front/Summer_Set").Run(1), "wardrobe");
        Watch(App.Tap("SwitchView").Run(1), "wardrobe-room");
        See(App.Tap("SwitchView").Tap("Tabs/Backgrounds").Tap("Racks/Background_Garden"), "wardrobe-backgrounds");
        See(App.Tap("Apply"), "cart");
        GoHome();
    }

    private void Earning()
    {
        See(App.Tap("Quests"), "quests").Back();
        See(App.Tap("Invite"), "invites").Back();
        See(App.Tap("Events"), "events");
        See(App.Tap("Redeem_Title"), "code").Back();
        See(App.Tap("DailyToken/Gifts_Claim").UntilShown("RewardPopup"), "reward");
        GoHome();
    }

    private void GoHome()
    {
        // Goes back one layer at a time, with time to move between presses, until the Home tab can
        // be reached. Ten presses at most keep a screen that will not close from looping for ever.
        for (var presses = 0; presses < 10 && !IsHome(); presses++)
            App.Back().Run(Motion.Normal);
        App.Tap("Nav/Home");

        // Being present is not enough: the last Nav/Home found must be what a tap at its centre
        // would hit, itself or through a descendant. A page lying over the bar therefore counts as
        // not home.
        bool IsHome() =>
            App.FindAll("Nav/Home") is [.., var tab]
            && HitTest.Top(tab.ScreenRect.Center)?.SelfAndAncestors().Contains(tab) == true;
    }
}
