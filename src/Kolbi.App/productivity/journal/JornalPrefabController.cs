/*
 * Shows one journal entry as a row and lets the player reopen or delete it. setJournal must run
 * first, because both actions work on the entry it stores.
 */
namespace Kolbi.App;

/// <summary>One entry in the journal's list.</summary>
public sealed class JornalPrefabController : Component
{
    public Label DetailJournal = null!;
    public Label TextTime = null!;
    public Image EmotionBG = null!;
    public Image Emotion = null!;
    public Sprite[] EmotionCollection = [];
    public Journal journal = null!;

    public void setJournal(Journal journal)
    {
        this.journal = journal;
        // One index picks the ink, the sprite and the background, so the three collections must
        // share the same order of emotions.
        var emotion = Moods.Known(journal.Emotion);
        DetailJournal.Text = journal.Detail ?? "";
        TextTime.Text = JournalTime.Of(journal);
        TextTime.Color = MoodLook.Inks[emotion];
        Emotion.Sprite = EmotionCollection[emotion];
        EmotionBG.Color = Hub.JornalColor[emotion];
    }

    public void OpenDetailJornal() => Hub.editTask.addJournal.OpenEditJornal(journal);

    public void DeleteJournal()
    {
        Hub.playerData.mainJournal.Remove(journal);
        Hub.DayList.calenderMode.Refresh();
        Hub.Save();
        Hub.trackingEventManager.DeleteJournalEntryEvent();
    }
}
