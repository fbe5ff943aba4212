namespace Kolbi.App.Testing;

public sealed partial class DesktopRun
{
    /// <summary>From a first start to the home screen, in English, with a local account typed in at the keyboard.</summary>
    public DesktopRun GoThroughFirstRun()
    {
        Tap("Boot_Download").Tap("Language/English").Tap("Common_Continue");
        Tap("SignIn/Google").Fill("Account_Name", "mali").Fill("Account_Password", "a long password").Tap("Account_Create");
        return UntilHome();
    }
}
