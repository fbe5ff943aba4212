/*
 * Wires the account services and returns the column that SettingsScreen nests as a page of its
 * own. The link manager is no service of the shell: it is attached to the column and lives with
 * it. The hub's newSetting must be set first, since the player id's label is stored there.
 */
namespace Kolbi.App;

/// <summary>The settings screen's page with the player id, the linked providers, logout and deletion.</summary>
public static class AccountPage
{
    public static Node Build(MainShell shell)
    {
        var hub = shell.Hub;
        var account = hub.accountManager = shell.AddService(new AccountManager());
        account.jumpToScene = shell.AddService(new JumpToScene());
        var links = new LinkAccountManager { mainCanvas = shell.Canvas, tracking = hub.trackingEventManager };
        shell.AddPopup(AccountSheet.Build(out links.accountPrompt));
        links.SameLogin = shell.AddPopup(Ui.Message(
            "SameLogin", "link", "Manageacc_TakenTitle", Ui.Explanation("Manageacc_TakenBody")));
        // Has to stay ahead of the column: the delete button binds DeleteQuestion.Show while it is
        // built, not at the press, so DeleteQuestion must exist by then.
        LogoutDialogs.Build(shell, account);

        return Ui.Column(
                Space.L,
                Ui.Captioned("Settings_PlayerId", PlayerId(hub.newSetting)),
                Ui.Captioned("Manageacc_Title", Providers(links)),
                Ui.Column(
                    Space.S,
                    Ui.SecondaryButton("Logout_Button", account.AskToLogOut, "logout"),
                    Ui.TextButton("Delete_Button", account.DeleteQuestion.Show, "trash", Palette.Danger, Color.Clear)))
            .With(links);
    }

    /// <summary>
    /// The label stays empty until the settings controller's UpdateUid fills it. CopyText cuts the
    /// prefix off again, so "Uid 42" is copied as "42".
    /// </summary>
    private static Node PlayerId(NewSettingController settings) => Ui.Card(
            Ui.Row(
                Space.S,
                Ui.Caption().Tinted(Palette.Ink).OneLine().Grow().Assign(out settings.uid),
                Ui.PlainIconButton("copy", settings.CopyText, Palette.AccentText)))
        .AsList();

    private static Node Providers(LinkAccountManager links) => Ui.Card(
        Ui.Row(Space.M, Ui.Icon("info", Palette.TokenText), Ui.Caption("Manageacc_Guest").Tinted(Palette.TokenText).Grow())
            .Pad(Space.L, Space.M).Background(Palette.TokenTint, Metrics.SmallCorner).Assign(out links.GuestNote),
        Ui.Caption("Manageacc_Explanation"),
        LinkButton(Provider.Google, links.AccountLinkedGoogle).Assign(out links.googleTextLink),
        LinkButton(Provider.Facebook, links.AccountLinkedFacebook).Assign(out links.facebookTextLink),
        LinkButton(Provider.Apple, links.AccountLinkedApple).Assign(out links.appleTextLink));

    /// <summary>
    /// Built without a text key, because the link manager gets the button and can word it by state.
    /// The provider's name serves as the node's name.
    /// </summary>
    private static Node LinkButton(Provider provider, Action onClick) =>
        Ui.SecondaryButton(null, onClick, "link").Named(provider.ToString());
}
