/*
 * Gives the result popup its share button. OfferShare, called on each fill, sets the button's text
 * and stores the action for that kind of result, or hides the button if there is none. A tap runs
 * the stored action, which shares through the hub's share manager and shows a mark once the share
 * is accepted.
 */
namespace Kolbi.App;

public sealed partial class WinStateController
{
    /// <summary>
    /// Used for the button's text alone; nothing is granted here.
    /// </summary>
    private const int ShareReward = 100;

    public Button shareButton = null!;
    public Label? ShareGetText;
    public Node sharePass = null!;
    public Node shareYingPass = null!;

    private Action? share;

    /// <summary>Runs the share action of the latest fill.</summary>
    public void Share() => share?.Invoke();

    /// <summary>
    /// The |= keeps a mark that is already showing when a later share is not accepted.
    /// </summary>
    public void ShareResult(bool _result) => sharePass.Active |= _result;

    public void ShareResultYingchub(bool _result) => shareYingPass.Active |= _result;

    private void OfferShare(ShareType kind)
    {
        ShareGetText?.Text = kind switch
        {
            ShareType.Focus or ShareType.Task or ShareType.DailyQuest => Texts.Get("Share_Received_V", ShareReward),
            ShareType.RPS => Texts.Get("Rps_Share"),
            ShareType.Dnd => Texts.Get("Share_Dnd"),
            ShareType.Dating => Texts.Get("Share_Dating"),
            _ => ShareGetText.Text,
        };

        var sharing = Hub.shareManager;
        // Kinds without an action here, such as Dating, get null, which hides the button.
        share = kind switch
        {
            ShareType.Focus => ShareAction(sharing.ShareButtonFromWinstateFocus, ShareResult),
            ShareType.Task => ShareAction(sharing.ShareButtonFromWinstateTask, ShareResult),
            ShareType.RPS => ShareAction(sharing.ShareButtonFromWinstateRPS, ShareResultYingchub),
            ShareType.DailyQuest => ShareAction(sharing.ShareButtonFromDailyQuest, ShareResult),
            ShareType.Dnd => ShareAction(sharing.ShareButtonFromWinstateDnd, ShareResult, reportsAction: false),
            _ => null,
        };
        shareButton.Node.Active = share is not null;
    }

    /// <summary>
    /// Returns the action without running it. The report goes out before sharing starts, so it does
    /// not depend on the answer; Dnd leaves it out.
    /// </summary>
    private static Action ShareAction(Action<Action<bool>> start, Action<bool> mark, bool reportsAction = true) => () =>
    {
        if (reportsAction)
            ShareNative.ReportAction();
        start(accepted =>
        {
            Log.Info(accepted ? "Shared Success" : "Shared Failed");
            mark(accepted);
        });
    };
}
