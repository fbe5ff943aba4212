/*
 * Takes each way of signing in from its button to the next scene. A provider's button leads to
 * AskProvider, which gives the credential to that provider's handler, and the handler passes the
 * token on to SignInWith. A null credential means that the user cancelled, and the attempt ends
 * there. The guest button needs no credential and goes straight to SignInAnonymouslyAsync. Both
 * routes end in NewPlayerJumpToNarrative on success and in a warning box on a ServiceException.
 */
namespace Kolbi.App;

// Tokens and credentials pass through here and are never logged or shown.
public sealed partial class LoginManager
{
    public IAccountPrompt accountPrompt = null!;

    private static string? webClientId => Service<PlatformOptions>().GoogleWebClientId;

    public void OnLoginAnonymous()
    {
        AcceptTerms();
        SignInAnonymouslyAsync().Forget();
    }

    public void OnGoogleSignIn()
    {
        AcceptTerms();
        AskProvider(Provider.Google, OnAuthenticationFinished).Forget();
    }

    public void OnGoogleSignOut() => Service<SignInProviders>().SignOut(Provider.Google);

    public void OnFacebookLogin()
    {
        AcceptTerms();
        CallFBLogin([Scope.PublicProfile]);
    }

    public void LoginToApple() => AskProvider(Provider.Apple, OnAppleCredential).Forget();

    /// <summary>
    /// One non-empty setting out of the three is enough for the warning, and signing in works the
    /// same with or without it.
    /// </summary>
    protected override void OnCreate()
    {
        if (webClientId is { Length: > 0 }
            || Service<PlatformOptions>() is { FacebookAppId.Length: > 0 } or { FacebookNonce.Length: > 0 })
            Log.Warning("A sign-in provider is configured, but local accounts stand in for the providers here.");
    }

    private void AcceptTerms()
    {
        tracking.StartCollectData();
        tracking.ConfirmTermsOfUseEvent();
    }

    private async Task SignInAnonymouslyAsync()
    {
        try
        {
            await Auth.SignInAnonymouslyAsync();
        }
        catch (ServiceException error)
        {
            Log.Error(error);
            WarningBox(Texts.Get("Login_Failed") + "\n" + error);
            // Leaving here keeps the login events and the jump below for a sign-in that worked.
            return;
        }

        Log.Info("Sign in anonymously succeeded!");
        tracking.StartCollectData();
        AttributionScript.apfInstance.SendeventLogintype("Guest");
        Log.Info("PlayerID: " + Auth.PlayerId);
        WarningBox("Sign in anonymously succeeded! + PlayerID: " + Auth.PlayerId, WarningBoxes.Footnote);
        tracking.LoginGuestEvent();
        NewPlayerJumpToNarrative();
    }

    private void OnAuthenticationFinished(ProviderCredential? user)
    {
        if (user is null)
            return;
        tracking.StartCollectData();
        // Sent as soon as the provider hands over a credential, before the service has accepted
        // the token. The attribution event waits for that acceptance.
        tracking.LoginGoogleEvent();
        StartRoutine(waitBeforeLoginGoogle(user.Token));
    }

    /// <summary>
    /// Puts the sign-in off to the end of the frame, so it does not start inside the provider's
    /// callback.
    /// </summary>
    private Routine waitBeforeLoginGoogle(string _idtoken)
    {
        yield return Wait.EndOfFrame;
        waitingSignInAfterIenum(_idtoken).Forget();
    }

    private async Task waitingSignInAfterIenum(string _idtoken) => await SignInWithGoogleAsync(_idtoken);

    private Task SignInWithGoogleAsync(string idToken) => SignInWith(Provider.Google, idToken, () =>
    {
        Log.Info("Sign in is successful.");
        AttributionScript.apfInstance.SendeventLogintype("Google");
    });

    // The local account that stands in has only a name to hand over, whatever is asked for.
    private void CallFBLogin(IEnumerable<Scope> scopes)
    {
        // The scopes are only logged and go no further: PublicProfile gives "Permissions:
        // public_profile".
        FBloginLog("Permissions: " + string.Join(", ", PermissionsFor(scopes)));
        AskProvider(Provider.Facebook, HandleResult).Forget();
    }

    private void HandleResult(ProviderCredential? result)
    {
        if (result is null)
        {
            FBloginLog("Cancelled - Check log for details");
            return;
        }

        tracking.StartCollectData();
        FBloginLog("Success - Check log for details");
        SignInWithFacebookAsync(result.Token).Forget();
    }

    private Task SignInWithFacebookAsync(string accessToken) => SignInWith(Provider.Facebook, accessToken, () =>
    {
        FBloginLog("SignIn is successful.");
        tracking.LoginFacebookEvent();
        AttributionScript.apfInstance.SendeventLogintype("Facebook");
    });

    private static void FBloginLog(string line) => Log.Info($"[FBLogin]{line} ");

    private void OnAppleCredential(ProviderCredential? credential)
    {
        if (credential is null)
        {
            Log.Info("Sign-in with Apple error. Message: cancelled");
            return;
        }

        // The introduction in bubbles reads both settings and takes this name instead of asking
        // for one. An empty name must not be stored, or the player would get it without being
        // asked.
        if (credential.Name != "")
        {
            Service<SettingsStore>().SetString(SettingKeys.PlayerNameForAppleLogin, credential.Name);
            Service<SettingsStore>().SetInt(SettingKeys.IsAppleLogin, 1);
        }

        tracking.StartCollectData();
        tracking.LoginAppleEvent();
        SignInWithAppleAsync(credential.Token).Forget();
    }

    private Task SignInWithAppleAsync(string idToken) => SignInWith(Provider.Apple, idToken, () =>
    {
        AttributionScript.apfInstance.SendeventLogintype("IOS");
        Log.Info("SignIn is successful.");
    });

    /// <summary>
    /// Nothing is caught here, so an exception from the provider skips the handler and stays in the
    /// task that was given to Forget.
    /// </summary>
    private async Task AskProvider(Provider provider, Action<ProviderCredential?> finished) =>
        finished(await Service<SignInProviders>().SignInAsync(provider, accountPrompt));

    /// <summary>
    /// The record callback runs only once the service has accepted the token, so a refused one
    /// leaves no trace through it. Only a ServiceException becomes a message; other exceptions end
    /// the task.
    /// </summary>
    private async Task SignInWith(Provider provider, string token, Action record)
    {
        try
        {
            await Auth.SignInWithAsync(provider, token);
        }
        catch (ServiceException error)
        {
            Log.Error(error);
            WarningBox(Texts.Get("Login_Failed"));
            return;
        }

        record();
        // Returning players come this way too, whatever the name says: the player is registered,
        // and the server's replies choose between the narrative and the main scene.
        NewPlayerJumpToNarrative();
    }
}
