/*
 * Asks for the microphone and leaves the call screen when it is refused. OnShow and
 * AskAndCallAsync both come through EnsureMicPermissionAsync and get the same task while it is
 * unfinished; once it has finished, the next caller asks anew.
 */
namespace Kolbi.App;

public sealed partial class VoiceCall
{
    public bool micPermissionPermanentlyDenied;
    public bool isRequestingPermission;

    private Task<bool>? asking;

    private static bool HasMicPermission => Service<Permissions>().IsGranted(Permission.Microphone);

    public async Task<bool> RequestMicPermissionAsync()
    {
        isRequestingPermission = true;
        var answer = await Service<Permissions>().RequestAsync(Permission.Microphone);
        isRequestingPermission = false;
        // Denied alone leads on to the app's settings; another answer short of Granted just closes
        // the screen.
        micPermissionPermanentlyDenied = answer == PermissionState.Denied;
        return answer == PermissionState.Granted;
    }

    public void OpenAppSettings() => Service<Permissions>().OpenSettings();

    // The screen's opening and the press that opened it both ask; they share one question and one refusal.
    private Task<bool> EnsureMicPermissionAsync() => asking is { IsCompleted: false } ? asking : asking = AskOrLeaveAsync();

    private async Task<bool> AskOrLeaveAsync()
    {
        if (await RequestMicPermissionAsync())
            return true;

        if (micPermissionPermanentlyDenied)
            OpenAppSettings();
        // No call was started, so there is nothing to hang up. The clean-up hides the page and
        // reports no time, as isReportDue is not set.
        TriggerCleanupUI();
        return false;
    }
}
