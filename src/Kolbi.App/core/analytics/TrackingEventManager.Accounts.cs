/*
 * Names the account events: each method passes one fixed string to LogEvent, which writes it to
 * the log and then records it in the usage log as an Analytics event. The string is what gets
 * recorded, not the method's name, so a changed string starts a new event while a renamed method
 * does not. The two can differ, as ClickKolbisProfileEvent records "ClickKolbiProfile".
 */
namespace Kolbi.App;

// Signing in, the first run, the profile and the settings.
public sealed partial class TrackingEventManager
{
    public void LoginFacebookEvent() => LogEvent("LoginFacebook");

    public void LoginGoogleEvent() => LogEvent("LoginGoogle");

    public void LoginAppleEvent() => LogEvent("LoginApple");

    public void LoginGuestEvent() => LogEvent("LoginGuest");

    public void ConfirmTermsOfUseEvent() => LogEvent("Confirmtermsofuse");

    public void StartNarrativeEvent() => LogEvent("StartNarrative");

    public void NameSuccessfullySetEvent() => LogEvent("Namesuccessfullyset");

    public void NarrativeCompletedEvent() => LogEvent("Narrativecompleted");

    public void StartTutorials() => LogEvent("StartTutorials");

    public void EndTutorials() => LogEvent("EndTutorials");

    public void ClickOnUserProfileEvent() => LogEvent("ClickOnUserProfile");

    public void ClickKolbisProfileEvent() => LogEvent("ClickKolbiProfile");

    public void ClickPersonalStatisticsEvent() => LogEvent("ClickPersonalStatistics");

    public void ClickSettingsButtonEvent() => LogEvent("ClickSettingsButton");

    public void LogoutEvent() => LogEvent("Logout");

    public void DeleteUserEvent() => LogEvent("DeleteUser");
}
