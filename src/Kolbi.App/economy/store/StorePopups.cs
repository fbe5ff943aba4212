/*
 * Builds the popups around a purchase and hands them to the store controller: the sandbox payment
 * sheet, the thanks for a credited pack and the notice for one still pending. It also adds a
 * button to the two popups about missing tokens and call time that leads to the packs. Build runs
 * after the hub has those two popups, because it changes them in place.
 */
namespace Kolbi.App;

public static class StorePopups
{
    public static void Build(MainShell shell, InAppPurchaseController store)
    {
        var sandbox = shell.AddService(new SandboxSheet());

        // While the sheet waits for the user, nothing is loading.
        sandbox.Sheet = shell.AddPopup(Sandbox(sandbox))
            .OnShown(() => store.tempLoadingShop?.Hide()).OnHidden(() => store.tempLoadingShop?.Show());
        store.Popups = shell.Popups;
        // The two result dialogs are passed as factories, while the sandbox sheet above is built
        // once and shown again for each purchase.
        store.BuySuccessPrefab = new(Credited);
        store.BuyFailedPrefab = new(() => NotCredited(store));

        var hub = shell.Hub;
        LeadToPacks(hub.TokenNotEnough, "Store_GetTokens", hub.shopOtp.GotoToken);
        LeadToPacks(hub.voiceCall.NoCalltimePop, "Store_GetCallTime", hub.shopOtp.GotoCalltime);
    }

    private static void LeadToPacks(Node popup, string key, Action openPacks)
    {
        var way = popup.Add(new PopUpToShopFromParent(openPacks));
        // The popup must contain a node named "Buttons"; without one, First throws while the shell
        // is being built.
        var buttons = popup.SelfAndDescendants().First(node => node.Name == "Buttons");
        // Index 0 puts the way to the packs ahead of the popup's own buttons.
        buttons.Add(Ui.PrimaryButton(key, way.OpenShopFromPopup, "shop")).SiblingIndex = 0;
    }

    /// <summary>
    /// Closing by the header answers no, so the purchase that waits on ConfirmAsync gets its answer
    /// either way.
    /// </summary>
    private static Node Sandbox(SandboxSheet sandbox) => Ui.Sheet(
        "Sandbox",
        Ui.Header("Store_SandboxTitle", onClose: () => sandbox.Answer(false)),
        Ui.Card(Ui.Row(
            Space.L,
            Ui.Picture(radius: Metrics.SmallCorner).Sized(176).Assign(out sandbox.Picture),
            Ui.Column(
                Space.XS,
                Ui.Heading().Assign(out sandbox.Title),
                Ui.Body().Tinted(Palette.SoftInk).Assign(out sandbox.Price)).Grow())),
        Ui.Callout("shield", "Store_SandboxBody").Pad(Space.L),
        Ui.PrimaryButton("Store_SandboxBuy", () => sandbox.Answer(true)));

    private static Node Credited()
    {
        var popup = new BuyPopupController();
        var dialog = Ui.Dialog(
            "BuySuccess",
            Ui.Picture(radius: Metrics.Corner).Sized(320).Assign(out popup.Picture),
            Ui.Column(
                Space.S,
                Ui.Heading("Store_Thanks").Centered(),
                Ui.Explanation().Assign(out popup.SubTitleText),
                Ui.Tag(null, Palette.CalmText, Palette.CalmTint).AlignSelf(Alignment.Center).Hidden().Assign(out popup.Bonus)),
            Ui.PrimaryButton("Common_Ok", () => popup.Node.Hide()).AsBack());
        // The dialog shows itself as soon as it is made, so its creator need not open it.
        return dialog.With(popup).Set(node => node.Show());
    }

    /// <summary>
    /// Retry runs CreditPending again at once. Later only hides the notice; the controller calls
    /// CreditPending again at its next start.
    /// </summary>
    private static Node NotCredited(InAppPurchaseController store)
    {
        var popup = new BuyPopupController();
        var dialog = Ui.Notice(
            "BuyPending", "hourglass", "Store_PendingTitle", Ui.Explanation("Store_PendingBody").Assign(out popup.SubTitleText),
            Ui.PrimaryButton("Common_Retry", () =>
            {
                popup.Node.Hide();
                store.CreditPending();
            }),
            Ui.QuietButton("Common_Later", () => popup.Node.Hide()).AsBack());
        return dialog.With(popup).Set(node => node.Show());
    }
}
