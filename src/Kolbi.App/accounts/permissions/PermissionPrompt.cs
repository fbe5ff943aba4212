/*
 * Turns a permission question into a popup and a task: AskAsync shows the one and returns the
 * other, and Answer hides the popup and completes the task. The settings page works apart from
 * this, as its switches write straight to the Permissions service.
 */
namespace Kolbi.App;

/// <summary>Puts the platform's permission questions, and its page of answers, in the window.</summary>
public sealed class PermissionPrompt : Component, IPermissionPrompt
{
    public Dictionary<Permission, Node> Questions = [];
    public Dictionary<Permission, Toggle> Switches = [];
    public Node Page = null!;

    private readonly Dictionary<Permission, TaskCompletionSource<PermissionState>> open = [];

    private static Permissions Permissions => Service<Permissions>();

    public Task<PermissionState> AskAsync(Permission permission)
    {
        // Asking again while a question is open returns the same pending task, so one answer
        // serves both callers.
        open.TryAdd(permission, new TaskCompletionSource<PermissionState>());
        Questions[permission].Show();
        return open[permission].Task;
    }

    public void Answer(Permission permission, PermissionState answer)
    {
        Questions[permission].Hide();
        // Removing the entry first means that a second answer completes nothing and that the next
        // request gets a new task.
        if (open.Remove(permission, out var question))
            question.SetResult(answer);
    }

    public void ShowSettings()
    {
        // A notifying switch would call Change, which could turn a permission that is still
        // undecided into a denied one.
        foreach (var (permission, toggle) in Switches)
            toggle.SetWithoutNotify(Permissions.IsGranted(permission));
        Page.Show();
    }

    public void Change(Permission permission, bool allowed) =>
        Permissions.Set(permission, allowed ? PermissionState.Granted : PermissionState.Denied);

    protected override void OnCreate() => Permissions.Prompt = this;

    protected override void OnDestroy() => Permissions.Prompt = null;
}
