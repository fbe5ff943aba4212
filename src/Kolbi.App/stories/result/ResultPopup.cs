/*
 * Builds the layout of the result popup and ties it to a WinStateController. Template makes popups
 * that are destroyed on hiding, while Kept sets notDestroy and hands its controller to the caller.
 * Both go through Build, which writes the labels, nodes and images into the controller's fields,
 * so that the controller can later fill and show them.
 */
namespace Kolbi.App;

public static class ResultPopup
{
    private const float StageHeight = 560;

    /// <summary>A popup that is shown at once and destroyed when it is closed. Spawn it under <c>shell.Popups</c>.</summary>
    public static Template<WinStateController> Template { get; } =
        new(() => Build(new WinStateController()).Set(popup => popup.Show()));

    /// <summary>A hidden popup that stays in its screen, to be shown and filled again and again.</summary>
    public static Node Kept(out WinStateController result) => Build(result = new WinStateController { notDestroy = true });

    /// <summary>
    /// The controller exists before its nodes, and each Assign fills one of its fields; a part left
    /// out here would still be null when the controller uses it. The Continue button reads
    /// result.Node when it is tapped, by which time With has attached the controller. Hiding the
    /// node then leads to OnHide, which decides whether the popup is destroyed.
    /// </summary>
    private static Node Build(WinStateController result) => Ui.Dialog(
            "Result",
            Stage(result),
            Ui.Column(
                Space.XS,
                Ui.Title().Centered().Assign(out result.Topic),
                Ui.Explanation().Assign<Label>(out result.SubTopic)),
            Ui.Row(
                    Space.S,
                    Reward("points", Palette.Tint, out result.RSamount).Assign(out result.rpObj),
                    Reward("token", Palette.TokenTint, out result.TokenAmount).Assign(out result.TokenObj),
                    Reward("heart", Palette.HeartTint, out result.HeartText).Hidden().Assign(out result.Heart))
                .Justify(Alignment.Center),
            SharingScreen.SharedMark().AlignSelf(Alignment.Center).Hidden().Assign(out result.sharePass),
            SharingScreen.SharedMark().AlignSelf(Alignment.Center).Hidden().Assign(out result.shareYingPass),
            Ui.Column(
                Space.S,
                Ui.SecondaryButton(null, result.Share, "share").Named("Share")
                    .Assign(out result.shareButton).Assign<Label>(out result.ShareGetText),
                Ui.PrimaryButton("Common_Continue", () => result.Node.Hide()).AsBack().Named("Close")))
        .With(result);

    /// <summary>
    /// The picture and both figures lie in one layer and start hidden; SetWinStatex chooses what to
    /// show.
    /// </summary>
    private static Node Stage(WinStateController result) => Ui.Layer(
            Ui.Picture(fit: ImageFit.Cover, radius: Metrics.Corner).Hidden().Assign(out result.WinstateDND),
            Ui.Figure("rigs/kolbi-winning").Hidden().Assign(out result.KolbiChibi),
            Ui.Figure("rigs/kolbi-losing").Hidden().Assign(out result.KolbiChibiLose))
        .Tall(StageHeight);

    /// <summary>
    /// The label comes back through the out parameter and the row as the result, because ShowReward
    /// needs both: it writes the amount to the label and hides the row when the amount is zero.
    /// </summary>
    private static Node Reward(string currency, Color fill, out Label amount) =>
        Ui.Row(Space.S, Ui.Currency(currency, 64), Ui.Heading().Assign(out amount))
            .Pad(new Insets(Space.M, 0, Space.L, 0)).Tall(104).Background(fill, Image.Round).Named(currency);
}
