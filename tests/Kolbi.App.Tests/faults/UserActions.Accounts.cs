/*
 * Lists what a user does with the app's start and the account, as data for the fault trial. Each
 * entry gives the steps from its starting screen, the requests it needs or can do without, and how
 * success or failure shows. Signing in and linking share the account form through CreateAccount,
 * and the actions that need a linked account start from WithALink.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Faults;

internal static partial class UserActions
{
    /// <summary>
    /// The button's label tells the state: it offers to unlink only while a link exists.
    /// </summary>
    private const string Linked = "'Unlink Google'";

    /// <summary>
    /// Each read builds new entries, so they are found by name and not by reference.
    /// </summary>
    public static UserAction[] Accounts =>
    [
        new("Start the app", app => app.Restart())
        {
            // Without any of these the start must say that it failed; without those in AlsoSends
            // it may go on in silence.
            Needs = ["getAppVersion", "GET /content/", "GET /auth/session", "checkTutorial", "GET /files/"],
            AlsoSends = ["registerNewVer", "register", "getUserInfo", "getCurrencyOtp", "/api/ip"],
        },
        new("Download the content", app => app.Tap("Boot_Download"))
        {
            Start = () => TestApp.Fresh(),
            IsOnceOnly = true,
            Needs = ["/content/Preload/"],
            Success = "Language",
        },
        new("Sign in as a guest", app => app.Tap("Login_Guest"))
        {
            Start = TestApp.AtSignIn,
            IsOnceOnly = true,
            Needs = ["/auth/guest", "registerNewVer"],
            Success = "StoryPlayer",
        },
        new("Sign in with an account", app => CreateAccount(app.Tap("SignIn/Google")))
        {
            // The two texts keep the cases apart: no reply means the server is unreachable, while
            // an unusable reply means the sign-in failed.
            Start = TestApp.AtSignIn,
            IsOnceOnly = true,
            Needs = ["/providers/", "/auth/sign-in/"],
            FailureText = "Account_Unreachable",
            RefusalText = "Account_Failed",
            Success = "StoryPlayer",
        },
        new("Skip the tutorial", app => app.BeforeTutorial().Tap("Tutorial/Common_Skip")) { AlsoSends = ["completeTutorial"] },
        new("Open the profile", app => app.Tap("Profile"))
        {
            AlsoSends = ["getStatistic", "getRelationLv", "getRelationPoint", "getRelationRank"],
        },
        new("Change the name", app => app.Tap("Profile").Tap("ProfilePage/Edit").Type("Nok").Press(Key.Enter))
        {
            Needs = ["editName"],
            Success = "Home/'Nok'",
        },
        new("Link an account", app => CreateAccount(OpenAccount(app).Tap("Google")))
        {
            // The same button links and unlinks, so after a success these steps would undo the
            // link.
            IsOnceOnly = true,
            Needs = ["POST /auth/links/"],
            Success = Linked,
        },
        new("Unlink an account", app => OpenAccount(app).Tap("Google"))
        {
            Start = WithALink,
            Needs = ["DELETE /auth/links/"],
            Success = "'Link Google'",
        },
        new("Log out", app => OpenAccount(app).Tap("Logout_Button").Tap("Logout/Confirm").UntilShown("Language"))
        {
            Start = WithALink,
            IsOnceOnly = true,
            AlsoSends = ["DELETE /auth/session"],
        },
        new("Delete the account", app => OpenAccount(app).Tap("Delete_Button").Tap("DeleteAccount/Confirm"))
        {
            IsOnceOnly = true,
            Needs = ["deleteUser", "/auth/account"],
            Success = "Language",
        },
    ];

    /// <summary>
    /// Expects the home screen, as the steps of an action do.
    /// </summary>
    private static TestApp OpenAccount(TestApp app) => app.Tap("Profile").Tap("ProfilePage/Account");

    /// <summary>
    /// Waits for the changed label before going home, so that the link is finished when the trial
    /// starts to break requests.
    /// </summary>
    private static TestApp WithALink() => CreateAccount(OpenAccount(TestApp.AtHome()).Tap("Google")).UntilShown(Linked).GoHome();

    /// <summary>
    /// Expects the account form to be open or on its way; the last tap is what sends it.
    /// </summary>
    private static TestApp CreateAccount(TestApp app) =>
        app.Fill("Account_Name", "mali").Fill("Account_Password", "a long password").Tap("Account_Create");
}
