/*
 * Builds the journal's parts into the shell: the mood card goes into the day list's header, the
 * editor becomes a popup, and the list is given the template for its rows. Build needs the hub's
 * day list and edit task to exist already, since it writes into both. One confirmation popup
 * serves the rows together, and a variable captured by both callbacks tells it which row asked.
 */
namespace Kolbi.App;

/// <summary>The journal's editor and rows. The list that holds the rows is the task screen's.</summary>
public static class JournalScreen
{
    private const int LongestEntry = 5000;

    public static void Build(MainShell shell)
    {
        var list = shell.Hub.DayList;
        list.JournalHeader.Add(MoodBars.Build().Assign(out list.moodBarCal));
        shell.AddPopup(Editor(shell.Hub.editTask.addJournal = new AddJournal()));

        // Null until a trash button is tapped. The row is stored before the popup shows, so the
        // confirm callback finds the row that asked last.
        JornalPrefabController? doomed = null;
        var confirm = shell.AddPopup(Ui.Confirm(
            "DeleteJournal", "trash", "Journal_Delete_Title", "Journal_Delete_Body", "Common_Delete",
            () => doomed!.DeleteJournal()));
        list._itemsTemplateJournal = new Template<JornalPrefabController>(() => Row(row =>
        {
            doomed = row;
            confirm.Show();
        }));
    }

    private static Node Editor(AddJournal editor)
    {
        // Made into a list because the nodes are used twice, for their buttons and in the grid. A
        // lazy query would build a second set, and Emobutton would hold buttons that are not on
        // the sheet.
        var choices = Moods.All.Select(emotion => MoodLook.Choice(emotion, () =>
        {
            editor.selectMood(emotion);
            editor.OnButtonClick(emotion);
        })).ToList();
        editor.Emobutton = [.. choices.Select(choice => choice.Require<Button>())];

        return Ui.Sheet(
            "JournalEditor",
            Ui.Header(null, onClose: () => editor.Node.Hide()).Assign(out editor.Heading),
            Ui.TextArea("Journal_Placeholder", minLines: 6, maxLines: 14, maxLength: LongestEntry)
                .Assign(out editor.detailJournal).Set<TextField>(field => field.Changed += _ => editor.Redraw()),
            Ui.Caption().Bold().Assign(out editor.Prompt),
            Ui.Grid(3, Space.M, choices),
            Ui.Gap(Space.XS),
            Ui.PrimaryButton("Common_Save", editor.AddJournalFN).Assign(out editor.SaveButton)).With(editor);
    }

    private static Node Row(Action<JornalPrefabController> askToDelete)
    {
        // Created before the nodes, so that the Assign calls can fill its fields and the tap
        // handlers can capture it.
        var row = new JornalPrefabController { EmotionCollection = MoodLook.Faces };
        return Ui.Row(
                Space.M,
                MoodLook.Face(104).Assign(out row.Emotion),
                Ui.Column(
                    Space.XS,
                    Ui.Small().Bold().Assign(out row.TextTime),
                    Ui.Body().Lines(6).Assign(out row.DetailJournal)).Grow(),
                Ui.PlainIconButton("trash", () => askToDelete(row)).Named("Delete"))
            .Align(Alignment.Start).Pad(new Insets(Space.L, Space.L, Space.S, Space.L))
            .Background(Palette.Card, Metrics.Corner).Assign(out row.EmotionBG)
            .OnTap(row.OpenDetailJornal).Named("Entry").With(row);
    }
}
