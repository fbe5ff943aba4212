/*
 * Names the events of the home screen and the chat and sends each through LogEvent. A button can
 * be tied to one of these methods with Tracked, which calls it at every press; other code calls
 * them directly.
 */
namespace Kolbi.App;

// The home screen and the chat.
public sealed partial class TrackingEventManager
{
    /// <summary>
    /// The recorded string ends in "Event" here, unlike the other strings of this group.
    /// </summary>
    public void ClickCallingBannerEvent() => LogEvent("ClickCallingBannerEvent");

    public void CloseUIOnHomePageEvent() => LogEvent("CloseUIOnHomepage");

    public void CaptureScreenEvent() => LogEvent("CaptureScreen");

    public void ShareHomePageEvent() => LogEvent("ShareHomePage");

    public void ClickAnnouncementAndNewsletterButtonEvent() => LogEvent("ClickAnnouncementAndNewsLetterButton");

    public void ClickKolbiButtonEvent() => LogEvent("ClickKolbi");

    public void PatKolbisHeadEvent() => LogEvent("PatKolbihead");

    public void ClickChatButtonFromHomePageEvent() => LogEvent("ClickChatbuttonfromHomepage");

    public void SendChatMessageToKolbiEvent() => LogEvent("SendchatmessagetoKolbi");

    public void ChangeLive2DToNormalUIEvent() => LogEvent("ChangeLive2DtoNormalUI");

    public void ViewChatHistoryEvent() => LogEvent("Viewchathistory");

    public void ClickPlusToOpenAdditionalMenuEvent() => LogEvent("ClickPlustoopenadditionalmenu");

    /// <summary>
    /// WizardScreen ties this to the menu entry that opens the add-task wizard.
    /// </summary>
    public void ClickOnChatbotActivitiesFromAdditionalMenuEvent() => LogEvent("ClickonChatbotActivitiesfromadditionalmenu");

    public void OpenMiniBarDown() => LogEvent("OpenMiniBarDown");
}
