namespace Kolbi.Platform;

/// <summary>The screens through which the user decides. The scene that has them sets <see cref="Permissions.Prompt"/>.</summary>
public interface IPermissionPrompt
{
    Task<PermissionState> AskAsync(Permission permission);

    void ShowSettings();
}
