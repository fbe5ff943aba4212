namespace Kolbi.Platform;

/// <summary>What the app may do only with the user's consent. Stored by name.</summary>
public enum Permission
{
    Notifications,
    Microphone,
}

public enum PermissionState
{
    /// <summary>Never asked, or the question was closed without an answer.</summary>
    Undecided,
    Granted,

    /// <summary>The question is not asked again; only the permissions page changes this.</summary>
    Denied,
}
