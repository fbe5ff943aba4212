/*
 * Links the player's account to Google, Facebook or Apple, and unlinks it. A sign-in method gets a
 * credential through Ask, where null means that none was given, and hands its token to Link. Link
 * and Unlink both send their call through Request, which shows the busy overlay, turns service
 * failures into messages and answers whether the call succeeded. Callers therefore check a bool
 * and need not catch ServiceException.
 */
namespace Kolbi.App;

// Tokens and credentials pass through here and are never logged or shown.
public sealed partial class LinkAccountManager
{
    public async Task OnGoogleSignIn()
    {
        tracking.ConfirmTermsOfUseEvent();
        if (await Ask(Provider.Google) is { } user)
            StartRoutine(waitingLink(user.Token));
    }

    /// <summary>
    /// Puts the link off to the end of the frame and then starts it without awaiting it, so the
    /// task of OnGoogleSignIn can end before the link is made.
    /// </summary>
    public Routine waitingLink(string _idToken)
    {
        yield return Wait.EndOfFrame;
        waitBeforeLink(_idToken).Forget();
    }

    public async Task waitBeforeLink(string _idToken)
    {
        if (await LinkWithGoogleAsync(_idToken))
            tracking.LoginGoogleEvent();
    }

    public async Task OnFacebookLogin()
    {
        tracking.ConfirmTermsOfUseEvent();
        if (await Ask(Provider.Facebook) is not { } result)
        {
            FBloginLog("Cancelled - Check log for details");
            return;
        }

        FBloginLog("Success - Check log for details");
        if (!await LinkWithFacebookAsync(result.Token))
            return;

        Say($"{Texts.Get("Settings_PlayerId")} = {Auth.PlayerId} ");
        tracking.LoginFacebookEvent();
    }

    public async Task LoginToApple()
    {
        if (await Ask(Provider.Apple) is { } credential)
            await LinkWithAppleAsync(credential.Token);
        else
            Log.Info("Sign-in with Apple error. Message: cancelled");
    }

    public Task UnlinkGoogle() => Unlink(Provider.Google, "Unlink Done");

    public Task UnlinkFB() => Unlink(Provider.Facebook, "Unlink Done");

    public Task UnlinkAppleAsync() => Unlink(Provider.Apple, "Unlink is successful.");

    /// <summary>
    /// The text goes both to the log and to the player's screen, so callers pass fixed words and no
    /// part of a credential.
    /// </summary>
    public void FBloginLog(string text)
    {
        var line = $"[FBLogin]{text} ";
        Log.Info(line);
        Say(line);
    }

    private Task<ProviderCredential?> Ask(Provider provider) => Service<SignInProviders>().SignInAsync(provider, accountPrompt);

    private Task<bool> LinkWithGoogleAsync(string idToken) => Link(Provider.Google, idToken);

    private Task<bool> LinkWithFacebookAsync(string accessToken) => Link(Provider.Facebook, accessToken);

    private Task<bool> LinkWithAppleAsync(string idToken) => Link(Provider.Apple, idToken);

    private async Task<bool> Link(Provider provider, string token)
    {
        var linked = await Request(() => Auth.LinkAsync(provider, token));
        if (linked)
            Log.Info("Link is successful.");
        return linked;
    }

    private async Task Unlink(Provider provider, string logLine)
    {
        // Request has already told the player of a failure, so there is nothing to add here.
        if (!await Request(() => Auth.UnlinkAsync(provider)))
            return;

        Log.Info(logLine);
        Say(Texts.Get("Manageacc_Unlinked"));
    }

    /// <summary>
    /// Returns false for a ServiceException, after reporting it; an exception of another type still
    /// reaches the caller, once the finally block has run.
    /// </summary>
    private async Task<bool> Request(Func<Task> request)
    {
        var overlay = Hub.ShowBusy();
        try
        {
            await request();
            return true;
        }
        catch (ServiceException error) when (error.Code == ServiceError.AlreadyLinked)
        {
            // An account that belongs to another player gets the SameLogin dialog in place of the
            // general failure text. This filtered catch must stay above the general one, which
            // would otherwise take the error.
            Log.Error("This user is already linked with another account. Log in instead.");
            DropBox();
            SameLogin.Show();
            return false;
        }
        catch (ServiceException error)
        {
            Log.Error(error);
            DropBox();
            Say(Texts.Get("Manageacc_Failed") + "\n" + error.Message);
            return false;
        }
        finally
        {
            // Runs on success and failure alike, so the overlay cannot stay over the screen and
            // the texts are refreshed after every attempt.
            overlay.Destroy();
            UpdateText();
        }
    }
}
