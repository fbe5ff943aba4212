/*
 * Fills a card from a journal entry and can pass the same entry on to the journal editor.
 * SetDetail has to run before OpenEdit, which hands over the entry that SetDetail kept.
 */
namespace Kolbi.App;

/// <summary>A card that shows one entry in full.</summary>
public sealed class SetDetailChat : Component
{
    public Label DetailJornal = null!;
    public Label TimeJornal = null!;
    public Label EmoJornal = null!;
    public Image EmoDisplay = null!;
    public Color[] EmoJornalColor = MoodLook.Inks;
    public Sprite[] EmoImage = MoodLook.Faces;
    public Journal thisJournal = null!;

    public void SetDetail(Journal journal)
    {
        thisJournal = journal;
        // One index picks the face, name and ink. A stored 7 becomes 2, so the three-element
        // arrays are not overrun.
        var emotion = Moods.Known(journal.Emotion);
        DetailJornal.Text = journal.Detail ?? "";
        TimeJornal.Text = JournalTime.Of(journal);
        EmoDisplay.Sprite = EmoImage[emotion];
        EmoJornal.Text = Texts.Get(Moods.MoodTextThai[emotion]);
        EmoJornal.Color = EmoJornalColor[emotion];
    }

    public void OpenEdit()
    {
        Hub.editTask.addJournal.OpenEditJornal(thisJournal);
        Node.Hide();
    }
}
