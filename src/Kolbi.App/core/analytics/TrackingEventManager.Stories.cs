/*
 * Names the events of stories, the adventure, dating and the mini-games, and hands them to
 * LogEvent. Most names are fixed, but a few methods append their argument to a prefix, so that
 * each value becomes an event name of its own. Such arguments should come from a small, stable
 * set, or the records scatter over many names.
 */
namespace Kolbi.App;

// Stories, the adventure, the date and the mini-games.
public sealed partial class TrackingEventManager
{
    public void ShareDNDEvent() => LogEvent("ShareDND");

    public void DNDEND() => LogEvent("DNDEND");

    public void DNDRestart() => LogEvent("DNDRestart");

    public void DNDStart() => LogEvent("DNDstart");

    public void DNDTokenOut() => LogEvent("DNDTokenOut");

    /// <summary>
    /// The number is joined on with no separator, and the overload for text has its own prefix.
    /// </summary>
    public void DNDProgress(int number) => LogEvent("DNDProgess" + number);

    public void DNDProgress(string text) => LogEvent("DNDProgress" + text);

    public void ClickDnd() => LogEvent("DNDFromHome");

    /// <summary>
    /// DndChar(2) records "DNDSelect2".
    /// </summary>
    public void DndChar(int number) => LogEvent("DNDSelect" + number);

    public void ClickDndBanner() => LogEvent("DNDFromBanner");

    public void ShareMiniGamePageEvent() => LogEvent("ShareMiniGamePage");

    public void EnterMiniGameFromAdditionalMenuEvent() => LogEvent("EnterMiniGamefromadditionalmenu");

    public void ClickOnMinigameButtonFromHomePageEvent() => LogEvent("ClickonMinigamebuttonfromHomepage");

    public void EnterMinigameEvent() => LogEvent("EnterMinigame");

    public void WinStateWhenWinningEvent() => LogEvent("Winstatewhenwinning");

    public void WinStateWhenLosingEvent() => LogEvent("Winstatewhenlosing");

    public void AR() => LogEvent("AR3D");

    public void DBATrack() => LogEvent("MinigameDailyDBA");

    /// <summary>
    /// The argument goes into the name unchanged, so PlayStoryEnd needs the same text for a story's
    /// start and end to be matched.
    /// </summary>
    public void PlayStoryStart(string i) => LogEvent("PlayStoryStart" + i);

    public void PlayStoryEnd(string i) => LogEvent("PlayStoryEnd" + i);

    public void ClickDatingbanner() => LogEvent("ClickDatingbanner");

    public void ClickGameModeButton() => LogEvent("ClickGameModeButton");

    public void StartDaing() => LogEvent("StartDaing");

    public void StartDaingSea() => LogEvent("StartDaingSea");

    public void DatingCount() => LogEvent("DatingCount");

    public void DatingEnd() => LogEvent("DatingEnd");
}
