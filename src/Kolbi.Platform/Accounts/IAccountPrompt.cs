namespace Kolbi.Platform;

/// <summary>The sheet on which the user names a local account.</summary>
public interface IAccountPrompt
{
    /// <summary>Asked again, with the reason, after each answer that did not work. Null when the user cancels.</summary>
    Task<AccountAnswer?> AskAsync(Provider provider, AccountProblem problem);

    /// <summary>The sign-in is over, in whatever way. Until then the sheet stays up, with what was typed.</summary>
    void Close();
}

/// <param name="create">Makes the account when no account has the name.</param>
public sealed class AccountAnswer(string name, string password, bool create)
{
    public string Name => name;

    public string Password => password;

    public bool Create => create;
}

public enum AccountProblem
{
    None,

    /// <summary>Empty, or longer than 64 characters.</summary>
    InvalidName,

    UnknownName,
    WrongPassword,

    /// <summary>A new password needs 8 characters.</summary>
    WeakPassword,

    /// <summary>No reply came: the connection is to blame.</summary>
    Unreachable,

    /// <summary>The service answered, but with a refusal or a reply that cannot be used, which a better connection would not mend.</summary>
    Failed,
}
