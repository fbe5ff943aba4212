/*
 * Turns the outcome of a share into a server request, an analytics event and an answer to whoever
 * asked. ShareNative.Share hands each outcome to one of these methods, and Report holds the steps
 * they have in common. For an outcome other than Shared the callback never runs, so a caller
 * cannot wait for it.
 */
namespace Kolbi.App;

public sealed partial class ShareNative
{
    private const int AdventureReward = 10000;

    private static TrackingEventManager Events => Hub.trackingEventManager;

    /// <summary>The server knows every tap on a share button as this one action.</summary>
    public static void ReportAction() => Hub.apiManager.SentDaily("Focus");

    public void shareCapHomeMainMenu(ShareOutcome result)
    {
        ReportAction();
        // The |= keeps the mark up once a share has counted: a later refusal does not hide it.
        Report(result, ShareType.CapHome, accepted => shareSuccess.Active |= accepted, Events.ShareHomePageEvent);
    }

    public void checkShareMainMenu(ShareOutcome result, Action<bool> callback) => Report(result, ShareType.CapHome, callback);

    public void checkShareFocusMode(ShareOutcome result, Action<bool> callback) =>
        Report(result, ShareType.Focus, callback, Events.ShareSeriousModePageEvent);

    public void checkShareTaskMode(ShareOutcome result, Action<bool> callback) =>
        Report(result, ShareType.Task, callback, Events.ShareActivitiesPageEvent);

    public void checkShareDailyquest(ShareOutcome result, Action<bool> callback) =>
        Report(result, ShareType.DailyQuest, callback, Events.ShareMiniGamePageEvent);

    public void checkShareRPS(ShareOutcome result, Action<bool> callback)
    {
        // This uses its own server call instead of Report, so the token display is not refreshed
        // here.
        if (result != ShareOutcome.Shared)
            return;

        Hub.apiManager.ShareYingchub(callback);
        Events.ShareMiniGamePageEvent();
    }

    public void checkShareDND(ShareOutcome result, Action<bool> callback) => Report(result, ShareType.Focus, accepted =>
    {
        callback(accepted);
        if (!accepted)
            return;

        // This event waits for the server's acceptance, while those passed to Report are recorded
        // as soon as the request is made.
        Events.ShareDNDEvent();

        // The server grants a package name once, so the date makes this a daily reward.
        var today = WorldTimeAPI.Instance.GetCurrentDateTime().Date.ToString(Service<IDevice>().Culture);
        Hub.GiveReward("checkShareDND" + today, AdventureReward, TypeReward.token);
    });

    private static void Report(ShareOutcome result, ShareType kind, Action<bool> callback, Action? recordEvent = null)
    {
        if (result != ShareOutcome.Shared)
            return;

        Hub.apiManager.ShareWithType(kind, accepted =>
        {
            // An accepted share earns tokens.
            if (accepted)
                Hub.mainMenuControll.UpdateUIForHeartAndToken();
            callback(accepted);
        });
        recordEvent?.Invoke();
    }
}
