/*
 * Edits one journal entry, a new one through Open or an existing one through OpenEditJornal.
 * OnShow clears the emotion, so selectMood must be called after each opening before saving is
 * possible. AddJournalFN builds a new Journal, which is appended or takes the old one's place,
 * then hides the editor, refreshes the calendar and saves. isEdit chooses between the two paths
 * and lasts until OnHide.
 */
using System.Globalization;

namespace Kolbi.App;

/// <summary>The journal editor. An entry needs a text and a freshly chosen emotion, also when it is edited.</summary>
public sealed class AddJournal : Component
{
    /// <summary>
    /// Passed on show to leave every button unchosen, so it must not be an index in Emobutton.
    /// </summary>
    private const int NoButton = 4;

    public TextField detailJournal = null!;
    public List<Button> Emobutton = [];
    public Button SaveButton = null!;
    public Label Heading = null!;
    public Label Prompt = null!;

    public int MoodInt;
    /// <summary>
    /// The emotion before the edit, which SentEditMood needs beside the new one.
    /// </summary>
    public int OldMoodInt;
    public bool isSelectMood;
    public bool isEdit;
    public Journal? CurrentJornal;

    /// <summary>An unsaved new entry, put aside while the field holds an old one.</summary>
    private string draft = "";

    private static DateScrollControll scrollSnapDateJonal => Hub.dateScrollControll;

    private bool CanSave => isSelectMood && detailJournal.Text != "";

    public void Open()
    {
        Node.Show();
        detailJournal.Focus();
    }

    public void OpenEditJornal(Journal journal)
    {
        (CurrentJornal, OldMoodInt, isEdit) = (journal, journal.Emotion, true);
        (draft, detailJournal.Text) = (detailJournal.Text, journal.Detail ?? "");
        // Showing comes last because OnShow calls Redraw, which already reads isEdit and the text.
        Node.Show();
    }

    public void selectMood(int mood)
    {
        (isSelectMood, MoodInt) = (true, mood);
        Redraw();
    }

    /// <summary>
    /// Changes only the look of the buttons; the emotion that gets saved is set by selectMood.
    /// </summary>
    public void OnButtonClick(int clickedButtonIndex)
    {
        foreach (var (index, button) in Emobutton.Index())
        {
            var isChosen = index == clickedButtonIndex;
            foreach (var part in button.Node.Children)
                part.Opacity = isChosen ? 1 : 0.5f;
            button.Node.Outlined(isChosen ? MoodLook.Inks[index] : Color.Clear, 5);
        }
    }

    public void AddJournalFN()
    {
        if (!CanSave)
            return;
        var entries = Hub.playerData.mainJournal;
        // For an edit, the day and the time come from different places: with 12 May selected, an
        // entry first written on 9 May at 08:30 is stored as 12 May 08:30.
        var entry = new Journal
        {
            JournalID = entries.Count,
            Detail = detailJournal.Text,

            // The selected day is a date; the time that the row shows is when the entry was first written.
            dateData = scrollSnapDateJonal.currentDay.Date + (isEdit ? CurrentJornal!.dateData : DeviceNow).TimeOfDay,
            Emotion = MoodInt,
        };
        if (isEdit)
            Replace(entries, entry);
        else
            Append(entries, entry);

        // Must come before Hide: after an edit, OnHide puts the draft back into the field, and
        // clearing it later would lose that draft.
        detailJournal.Text = "";
        Node.Hide();
        Hub.DayList.calenderMode.Refresh();
        Hub.Save();
    }

    public void Redraw()
    {
        Heading.Text = Texts.Get(isEdit ? "Journal_Edit" : "Journal_New");
        Prompt.Text = Texts.Get(isEdit && !isSelectMood ? "Journal_PickAgain" : "Journal_Pick");
        SaveButton.Interactable = CanSave;
    }

    protected override void OnShow()
    {
        isSelectMood = false;
        OnButtonClick(NoButton);
        Redraw();
    }

    protected override void OnHide()
    {
        if (isEdit)
            detailJournal.Text = draft;
        isEdit = false;
    }

    private void Replace(List<Journal> entries, Journal entry)
    {
        Hub.apiManager.SentEditMood(Report(OldMoodInt), Report(MoodInt));
        // CurrentJornal must still be in the list, since IndexOf gives -1 for a missing entry and
        // the indexer throws on that.
        entries[entries.IndexOf(CurrentJornal!)] = entry;
    }

    private void Append(List<Journal> entries, Journal entry)
    {
        Hub.apiManager.SentStatictc(StatisticType.Mood, Report(MoodInt));
        entries.Add(entry);
        Hub.apiManager.SentStatictc(StatisticType.JournalingPerDay, "1");
        Hub.trackingEventManager.AddJournalSuccessfulEvent();
    }

    /// <summary>
    /// The invariant culture keeps the reported number's format the same in every device language.
    /// </summary>
    private static string Report(int emotion) => Moods.ValueOf(emotion).ToString(CultureInfo.InvariantCulture);
}
