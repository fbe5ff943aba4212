namespace Kolbi.App;

/// <summary>One button for each sign-in provider, which links it or unlinks it. The links are never stored here.</summary>
public sealed partial class LinkAccountManager : Component
{
    public Node mainCanvas = null!;
    public Template<WarningBoxController> warningBoxPrefab = WarningBoxes.Template;
    public TrackingEventManager tracking = null!;
    public IAccountPrompt accountPrompt = null!;

    /// <summary>Says that the provider's account belongs to another player.</summary>
    public Node SameLogin = null!;
    public Node GuestNote = null!;
    public Label googleTextLink = null!;
    public Label facebookTextLink = null!;
    public Label appleTextLink = null!;

    private WarningBoxController? temp;

    /// <summary>No provider is linked, so the kept session is the only way into the account.</summary>
    public static bool IsGuest => !Enum.GetValues<Provider>().Any(IsLinked);

    private static Authentication Auth => Service<Authentication>();

    public void UpdateText()
    {
        googleTextLink.Text = LabelOf(Provider.Google);
        facebookTextLink.Text = LabelOf(Provider.Facebook);
        appleTextLink.Text = LabelOf(Provider.Apple);
        GuestNote.Active = IsGuest;
    }

    public void AccountLinkedGoogle() => (IsLinked(Provider.Google) ? UnlinkGoogle() : OnGoogleSignIn()).Forget();

    public void AccountLinkedFacebook() => (IsLinked(Provider.Facebook) ? UnlinkFB() : OnFacebookLogin()).Forget();

    public void AccountLinkedApple() => (IsLinked(Provider.Apple) ? UnlinkAppleAsync() : LoginToApple()).Forget();

    /// <summary>A message that comes while a box is on screen is dropped.</summary>
    public void WarningBox(string warning)
    {
        if (temp is null or { IsDestroyed: true })
            temp = WarningBoxes.Put(warningBoxPrefab, mainCanvas, warning);
    }

    protected override void OnShow() => UpdateText();

    private static bool IsLinked(Provider provider) => !string.IsNullOrEmpty(Auth.LinkedId(provider));

    private static string LabelOf(Provider provider) =>
        Texts.Get((IsLinked(provider) ? "Manageacc_Disconnectacc_" : "Manageacc_Connectacc_") + provider);

    private void Say(string text) => StartRoutine(WaitingForWarningBox(text));

    private Routine WaitingForWarningBox(string _warning)
    {
        yield return Wait.EndOfFrame;
        WarningBox(_warning);
    }

    // Whatever box is up must neither contradict a failure nor crowd it out.
    private void DropBox()
    {
        StopAllRoutines();
        temp?.Node.Destroy();
        temp = null;
    }
}
