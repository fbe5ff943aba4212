namespace Kolbi.Platform;

/// <summary>The user's answers. They belong to the device, so they have their own file and outlast a logout.</summary>
public sealed class Permissions(SettingsStore answers)
{
    public event Action<Permission>? Changed;

    public IPermissionPrompt? Prompt { get; set; }

    public PermissionState StateOf(Permission permission) =>
        Enum.TryParse(answers.GetString(permission.ToString()), out PermissionState state) ? state : PermissionState.Undecided;

    public bool IsGranted(Permission permission) => StateOf(permission) == PermissionState.Granted;

    /// <summary>Asks only while there is no answer.</summary>
    public async Task<PermissionState> RequestAsync(Permission permission)
    {
        if (StateOf(permission) == PermissionState.Undecided && Prompt is not null)
            Set(permission, await Prompt.AskAsync(permission));
        return StateOf(permission);
    }

    public void Set(Permission permission, PermissionState state)
    {
        if (state == StateOf(permission))
            return;
        answers.SetString(permission.ToString(), state.ToString());
        Changed?.Invoke(permission);
    }

    /// <summary>Opens the page on which the answers can be changed.</summary>
    public void OpenSettings() => Prompt?.ShowSettings();

    internal void Flush() => answers.Flush();
}
