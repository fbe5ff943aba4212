/*
 * Builds the dialog for entering a code and its success and failure popups, and wires them to a
 * new RedeemManager that is stored on the hub. The manager decides the outcome and calls back
 * through ShowRewards, which fills the reward row of the success popup. Build has to run before
 * the row from Link is tapped, since that tap reaches the dialog through the hub.
 */
namespace Kolbi.App;

public static class RedeemScreen
{
    public static void Build(MainShell shell)
    {
        var codes = shell.Hub.redeemManager = new RedeemManager();
        // The closing With attaches the manager, which makes codes.Node this dialog. The failure
        // notice reads codes.Node while it is being built, so the dialog has to come first.
        shell.AddPopup(Ui.Dialog(
            "Redeem",
            Ui.IconDisc("ticket", size: 160),
            Ui.Statement("Redeem_Title", "Redeem_About"),
            Ui.Field("Redeem_Code", codes.RedeemClick, maxLength: 64).Assign(out codes.redeemInput),
            Ui.Column(
                Space.S,
                Ui.PrimaryButton("Redeem_Button", codes.RedeemClick),
                Ui.QuietButton("Common_Cancel", () => codes.Node.Hide()).AsBack())).With(codes));

        var rewards = Ui.Row(Space.L).Justify(Alignment.Center).Align(Alignment.Start).Named("Rewards");
        codes.ShowRewards = code =>
        {
            // The row is reused for each code, so the tiles of the previous one have to go.
            rewards.DestroyChildren();
            // Kinds and amounts are paired by position; an entry without a partner gets no tile.
            rewards.With(code.type.Zip(code.amount, Reward));
        };
        codes.redeemSuccessPop = shell.AddPopup(Ui.Message(
            "Redeemed", "sparkle", "Redeem_DoneTitle", Ui.Column(Space.L, Ui.Explanation("Redeem_DoneBody"), rewards)));

        // The notice takes the entry's place, and gives it back with what was typed.
        codes.redeemFailPop = shell.AddPopup(Ui.Notice(
            "NotRedeemed", "warning", "Redeem_FailedTitle", Ui.Explanation("Redeem_FailedBody"),
            Ui.PrimaryButton("Common_Ok", () =>
            {
                codes.redeemFailPop.Hide();
                codes.Node.Show();
            }).AsBack())).OnShown(codes.Node.Hide);
    }

    /// <summary>The way to the code entry, for a list.</summary>
    public static Node Link() => Ui.LinkRow("ticket", "Redeem_Title", () => Hub.redeemManager.Node.Show());

    /// <param name="amount">For a costume, its id.</param>
    private static Node Reward(string kind, string amount)
    {
        // Other kinds carry a number as their amount, and text that is no integer shows as 0.
        if (kind != nameof(TypeReward.acc))
            return Tile(Ui.Currency(kind, 128), Ui.Heading().Literal(Texts.Amount(Replies.Integer(amount) ?? 0)));

        // First throws when no costume has this id, so a code's costume rewards must exist in the
        // shop's list.
        var costume = Hub.shopOtp.ScripableAcc.costomeItems.First(item => item.id == amount);
        var picture = Ui.Picture(radius: Metrics.SmallCorner).Sized(128).Set<Image>(image => image.Sprite = costume.Im);
        return Tile(picture, Ui.Small(costume.ItemName).Bold().Tinted(Palette.Ink));
    }

    /// <summary>
    /// The fixed width and minimum height keep tiles even, though a tall caption can still stretch
    /// one.
    /// </summary>
    private static Node Tile(Node picture, Node caption) =>
        Ui.Column(Space.XS, picture, caption.Centered()).Pad(Space.M).Wide(280).AtLeast(height: 256).Raised(Metrics.Corner);
}
