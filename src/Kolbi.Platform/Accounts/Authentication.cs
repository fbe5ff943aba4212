namespace Kolbi.Platform;

/// <summary>Who is playing. Every task here fails with a <see cref="ServiceException"/>, and ends on the main thread.</summary>
public sealed partial class Authentication
{
    private readonly WebRequests web;
    private readonly KeptSession kept;
    private Dictionary<string, string> identities = [];
    private bool isSigningIn;

    internal Authentication(WebRequests web, KeptSession kept)
    {
        this.web = web;
        this.kept = kept;
    }

    public event Action? SignedIn;

    public event Action<ServiceException>? SignInFailed;

    public event Action? SignedOut;

    /// <summary>The service no longer knows the session. It is forgotten, so the user can sign in anew.</summary>
    public event Action? Expired;

    public bool IsSignedIn { get; private set; }

    /// <summary>Known before any sign-in of this run when one was kept from an earlier run; null otherwise.</summary>
    public string? PlayerId => kept.PlayerId;

    public bool HasKeptSession => kept.Token is not null;

    /// <summary>Resumes the kept session, whichever way it was opened. Without one it makes a new guest.</summary>
    public Task SignInAnonymouslyAsync() => SignInAsync(() => HasKeptSession
        ? SendInSessionAsync(Call(HttpMethod.Get, "session"))
        : web.SendAsync(Call(HttpMethod.Post, "guest")));

    /// <summary>Refused while a player is signed in.</summary>
    public Task SignInWithAsync(Provider provider, string token) => SignInAsync(() => IsSignedIn
        ? throw new ServiceException(ServiceError.AlreadySignedIn, "A player is already signed in.")
        : web.SendAsync(Call(HttpMethod.Post, $"sign-in/{provider.WireName()}").WithJson(new { token })));

    /// <param name="clearCredentials">Also ends the kept session, here and at the service.</param>
    public void SignOut(bool clearCredentials = false)
    {
        var wasSignedIn = IsSignedIn;
        IsSignedIn = false;
        identities = [];
        if (clearCredentials)
            ClearSessionToken();
        if (wasSignedIn)
            SignedOut.Raise();
    }

    /// <summary>The service is told without waiting: being offline must not keep anyone from signing out.</summary>
    public void ClearSessionToken()
    {
        if (HasKeptSession)
            web.SendAsync(Authorised(Call(HttpMethod.Delete, "session"))).Forget();
        ForgetSession();
    }

    /// <summary>Sends a request to any service in the signed-in player's name.</summary>
    internal Task<WebReply> SendAsPlayerAsync(WebService service, HttpMethod method, string path, Action<WebCall>? fill = null)
    {
        if (!IsSignedIn)
            throw new ServiceException(ServiceError.NotSignedIn, "No player is signed in.");

        var call = web.To(service, method, path);
        fill?.Invoke(call);
        return SendInSessionAsync(call);
    }

    private async Task SignInAsync(Func<Task<WebReply>> request)
    {
        // A second press of the guest button would make a second account.
        if (isSigningIn)
            throw new ServiceException(ServiceError.AlreadySignedIn, "A sign-in is already under way.");

        try
        {
            isSigningIn = true;
            var session = SessionReply.Of(await request());
            await kept.KeepAsync(session.PlayerId, session.SessionToken);
            identities = session.Identities;
            IsSignedIn = true;
        }
        catch (ServiceException error)
        {
            SignInFailed.Raise(error);
            throw;
        }
        finally
        {
            isSigningIn = false;
        }

        SignedIn.Raise();
    }

    private async Task<WebReply> SendInSessionAsync(WebCall call)
    {
        var token = kept.Token;
        var reply = await web.SendAsync(Authorised(call));
        if (!reply.Succeeded && ServiceException.From(reply).Code == ServiceError.SessionRefused && token == kept.Token)
        {
            ForgetSession();
            Expired.Raise();
        }

        return reply;
    }

    private void ForgetSession()
    {
        IsSignedIn = false;
        identities = [];
        kept.Clear();
    }

    private WebCall Call(HttpMethod method, string path) => web.To(WebService.Auth, method, "/auth/" + path);

    private WebCall Authorised(WebCall call)
    {
        call.Headers["Authorization"] = "Bearer " + kept.Token;
        return call;
    }
}
