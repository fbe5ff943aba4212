namespace Kolbi.App;

public sealed partial class StorySystem
{
    public delegate void OnEnding();

    /// <summary>The result popup of a first completion, and its parent. A player without them rewards nothing.</summary>
    public Template<WinStateController>? win;
    public Node? wint;

    /// <summary>Raised when the last line is left. The handlers are then dropped: subscribe for each start.</summary>
    public event OnEnding? Ending;

    /// <summary>Raised instead of <see cref="Ending"/> when the reader leaves half-way, and dropped like it.</summary>
    public event OnEnding? Abandoned;

    /// <summary>Hides the player. Nothing is rewarded, and the chapter starts from its beginning next time.</summary>
    public void Leave()
    {
        var handlers = Abandoned;
        Ending = Abandoned = null;
        Node.Hide();
        handlers?.Invoke();
    }

    private void EndChapter()
    {
        RewardFirstCompletion();
        var handlers = Ending;
        Ending = Abandoned = null;
        handlers?.Invoke();
    }

    // The key is written first, so that a second completion does not ask while the first is on its way. The server pays a
    // chapter's heart once, so one that did not get through is asked for again next time; one that it refuses was paid.
    private void RewardFirstCompletion()
    {
        var (settings, chapter) = (Service<SettingsStore>(), TempScripable.Name);
        if (win is not { } popup || wint is not { } parent || settings.HasKey(chapter))
            return;

        settings.SetString(chapter, "1");
        var refused = false;
        Hub.eventGiveRewardControll.GiveRewardCustom(chapter, 1, TypeReward.heart, granted =>
        {
            if (granted)
            {
                popup.Spawn(parent).SetWinStatex(
                    Texts.Get("Rps_Win_Message"), Texts.Get("Rps_Win_Received"), 0, true, ShareType.DailyQuest, 1, 0, null);
            }
            else if (!refused)
            {
                settings.DeleteKey(chapter);
                WarningBoxes.ShowRequestFailed();
            }
        }, onRefused: () => refused = true);
    }
}
