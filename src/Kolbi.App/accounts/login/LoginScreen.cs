/*
 * Builds the nodes of the login scene and wires their components together. The managers are
 * created first because the buttons are bound to their methods, and the Assign calls then fill the
 * managers' fields as the controls are made. The panels all start hidden. LoginManager.ShowOnly
 * switches between the waiting, sign-in and retry panels but does not touch the language panel,
 * which carries LagSelectLogin.
 */
namespace Kolbi.App;

public static class LoginScreen
{
    public static IEnumerable<Node> Build()
    {
        var login = new LoginManager { tracking = new TrackingEventManager(), jumpManager = new JumpToScene() };
        var start = new FadeThenJumpToLogin { loginManager = login, lagSelectLogin = new LagSelectLogin() };
        // The two components refer to each other, so this link can be set only after both exist.
        start.lagSelectLogin.fadeThenJumpToLogin = start;
        var links = DocumentPages.Build();

        var retryReason = Ui.Explanation("Common_RequestFailed");
        // ShowRetry changes the key of this text to tell a lost connection from other failures.
        // Single throws while the scene is being built unless the explanation holds exactly one
        // LocalizedText.
        login.RetryReason = retryReason.FindAll<LocalizedText>().Single();
        var screen = Ui.Screen(
            "Login",
            Ui.Backdrop(BootScreen.BackdropPath),
            Ui.Figure(frame: "full").Sized(1000, 2090).At(Anchor.Top, y: -150).Assign(out login.Kolbi),
            Panel().Tall(420).With(Ui.Spinner().AlignSelf(Alignment.Center), Ui.Caption("Login_SigningIn").Centered())
                .Justify(Alignment.Center).Named("SigningIn").Assign(out login.WaitingPanel),
            LanguagePick(start.lagSelectLogin),
            SignInButtons(login, links),
            Panel(
                Ui.Heading("Login_RetryTitle").Centered(),
                retryReason,
                Ui.PrimaryButton("Common_Retry", login.TryAgain))
                .Named("Retry").Assign(out login.RetryPanel));

        // Building the sheet also fills login.accountPrompt, which AskProvider passes on with each
        // provider sign-in. The finished canvas is kept in mainCanvas because WarningBox puts its
        // boxes there.
        login.mainCanvas = new Node("Canvas", screen, links.PolicyPage, links.TermsPage)
            .With(AccountSheet.Build(out login.accountPrompt))
            .With(new Canvas(), links);
        return
        [
            SceneBasics.Build(out _),
            new Node("Analytics").With(login.tracking, new AnalyticsDependencyCheck()),
            new Node("Attribution").With(new AttributionScript()),
            login.mainCanvas.With(login, login.jumpManager),
            new Node("Start").With(start),
        ];
    }

    private static Node LanguagePick(LagSelectLogin pick)
    {
        var group = new ToggleGroup();
        return Panel(
                Ui.Heading("Login_ChooseLanguage").Centered(),
                Ui.Column(
                    Space.S,
                    Choice(Languages.Thai).Assign(out pick.thisTT),
                    Choice(Languages.English).Assign(out pick.thisTE),
                    Choice(Languages.Japanese).Assign(out pick.thisTJP)),
                Ui.PrimaryButton("Common_Continue", pick.Conf))
            .Named("Language").With(pick);

        // Each option makes the same setLag call, which does not say which language was picked.
        // The options themselves are handed to pick through its three fields.
        Node Choice(string language) =>
            Ui.Option(null, _ => pick.setLag(), group).Literal(Languages.OwnName(language)).Named(language);
    }

    /// <summary>
    /// TryAgain shows this panel when there is no player ID, and Resume shows it when a failed
    /// sign-in leaves no kept session.
    /// </summary>
    private static Node SignInButtons(LoginManager login, GotoLinkManager links) => Panel(
            Ui.Column(Space.XS, Ui.Title("Login_Title").Centered(), Ui.Caption("Login_Tagline").Centered()),
            Ui.PrimaryButton("Login_Guest", login.OnLoginAnonymous),
            Ui.Small("Login_OrProvider").Centered(),
            Ui.Row(
                Space.S,
                ProviderButton(Provider.Google, login.OnGoogleSignIn),
                ProviderButton(Provider.Facebook, login.OnFacebookLogin),
                ProviderButton(Provider.Apple, login.LoginToApple)),
            Ui.Column(
                Space.None,
                Ui.Small("Login_Terms").Centered(),
                Ui.Row(
                    Space.None,
                    Ui.QuietButton("Terms_Title", links.GotoTerm),
                    Ui.QuietButton("Policy_Title", links.GotoPolicy))
                    .Justify(Alignment.Center)))
        .Named("SignIn").Assign(out login.LoginButtonPanel_Android);

    /// <summary>
    /// The enum's own name is both the label and the node's name, so Provider.Google reads "Google"
    /// without a text key.
    /// </summary>
    private static Node ProviderButton(Provider provider, Action signIn) =>
        Ui.SecondaryButton(null, signIn).Literal(provider.ToString()).Pad(Space.S, 0).Grow().Named(provider.ToString());

    private static Node Panel(params IEnumerable<Node> children) =>
        Ui.SheetPanel(children).Pad(new Insets(Space.XL, Space.XL, Space.XL, Space.XL + Metrics.SheetCorner)).Hidden();
}
