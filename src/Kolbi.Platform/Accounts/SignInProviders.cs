namespace Kolbi.Platform;

/// <summary>Stands in for the providers' own sign-ins: a local account's name and password buy a short-lived token.</summary>
public sealed class SignInProviders(WebRequests web)
{
    private readonly Dictionary<Provider, ProviderCredential> current = [];

    /// <summary>The provider's last sign-in of this run. It is never stored.</summary>
    public ProviderCredential? Current(Provider provider) => current.GetValueOrDefault(provider);

    /// <summary>Asks until an answer works. Null when the user cancels.</summary>
    public async Task<ProviderCredential?> SignInAsync(Provider provider, IAccountPrompt prompt)
    {
        try
        {
            var problem = AccountProblem.None;
            while (await prompt.AskAsync(provider, problem) is { } answer)
            {
                try
                {
                    return current[provider] = await RequestTokenAsync(provider, answer);
                }
                catch (ServiceException error)
                {
                    problem = ProblemOf(error.Code);
                }
            }

            return null;
        }
        finally
        {
            prompt.Close();
        }
    }

    public void SignOut(Provider provider) => current.Remove(provider);

    private static AccountProblem ProblemOf(ServiceError code) => code switch
    {
        ServiceError.Invalid => AccountProblem.InvalidName,
        ServiceError.UnknownName => AccountProblem.UnknownName,
        ServiceError.WrongPassword => AccountProblem.WrongPassword,
        ServiceError.WeakPassword => AccountProblem.WeakPassword,
        ServiceError.Unreachable => AccountProblem.Unreachable,
        _ => AccountProblem.Failed,
    };

    private async Task<ProviderCredential> RequestTokenAsync(Provider provider, AccountAnswer answer)
    {
        var call = web.To(WebService.Auth, HttpMethod.Post, $"/providers/{provider.WireName()}/token")
            .WithJson(new { name = answer.Name, password = answer.Password, create = answer.Create });
        return (await web.SendAsync(call)).Read<ProviderCredential>();
    }
}

/// <summary>Not a record: its text form would show the token.</summary>
public sealed class ProviderCredential
{
    /// <summary>For <see cref="Authentication.SignInWithAsync"/> or <see cref="Authentication.LinkAsync"/>.</summary>
    public string Token { get; init; } = "";

    public string Name { get; init; } = "";
}
