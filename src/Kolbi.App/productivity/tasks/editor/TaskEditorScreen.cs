/*
 * Builds the sheet in which one EditTask is filled in, and hands the controls to the editor
 * through out assignments while the rows are made. Add creates the pickers first, because the
 * rows' taps call them, then the rows, and last the picker sheets, which take labels that the rows
 * created. The controls report to the editor, which holds the choices.
 */
namespace Kolbi.App;

public static class TaskEditorScreen
{
    /// <summary>Adds an editor's sheet and the pickers that it opens.</summary>
    public static void Add(MainShell shell, EditTask editor)
    {
        // The editor shares the AddTask of the hub's editor, which must therefore be set before
        // this call. For the hub's own editor the line assigns the field to itself.
        editor._addtask = shell.Hub.editTask._addtask;
        // Must come before Focus, which stores its rows in the animator.
        editor.Animator = new AddtaskAnimate();
        var pickers = new TaskPickers(editor);
        var header = Ui.Header("Task_New", onClose: () => editor.Node.Hide()).Assign(out LocalizedText title);
        var sheet = Ui.Sheet(
            "TaskEditor",
            header,
            Ui.Row(
                Space.M,
                Ui.Box(Palette.Accent, Image.Round).Sized(Space.L, 88).Assign(out editor.Color),
                Ui.Field("Task_NameHint", editor.SaveTask).Grow().Named("Name").Assign(out editor.Name)),
            Ui.Scroll(Ui.Column(
                    Space.M,
                    When(editor, pickers),
                    Ui.Captioned("Task_Priority", Priority(editor)),
                    Ui.Captioned("Task_Colour", Colours(editor, shell.Hub.setColorForTask)),
                    Focus(editor, pickers))
                .Pad(0, Space.XS)),
            Ui.PrimaryButton("Common_Save", editor.SaveTask).Named("Save"));
        // One sheet serves new and existing tasks, so the title is chosen anew at each showing
        // from isOnEdit.
        shell.AddPopup(sheet.With(editor, editor.Animator).OnShown(() => title.key = editor.isOnEdit ? "Task_Edit" : "Task_New"));
        pickers.AddTo(shell);
    }

    /// <summary>
    /// The repeat row has two ways in: a tap on the row shows the rule sheet directly, while its
    /// switch goes through OpenRedo. RedoObj is still unset when this row is built, which works
    /// because the lambda reads it only at the tap.
    /// </summary>
    private static Node When(EditTask editor, TaskPickers pickers) => TaskCards.Lines(
        Ui.LinkRow("calendar", "Task_Date", pickers.PickDate, TaskCards.Value(out editor.taskDate)),
        Ui.LinkRow("clock", "Task_Time", pickers.PickTime, TaskCards.Value(out editor.taskTime)),
        Ui.Row(
                Space.M,
                Ui.IconDisc("repeat", size: 80),
                Ui.Body("Task_Repeat"),
                Ui.Caption().RightAligned().OneLine().Grow().Assign(out editor.redoText),
                Ui.Switch(_ => editor.OpenRedo()).Assign(out editor.RedoObjIm))
            .Tall(Metrics.RowHeight).Background(Color.Clear, Metrics.SmallCorner).OnTap(() => editor.RedoObj.Show())
            .Named("Task_Repeat"),
        Ui.ListRow("bell", "Task_Reminder", Ui.Switch(_ => editor.EnableNotic()).Assign(out editor.isNoticButton)));

    private static Node Priority(EditTask editor)
    {
        var selector = new NewPrio(editor);
        // ToList matters, because the buttons are enumerated three times below. A lazy query would
        // make new buttons each time, and the arrays would then colour buttons that are not on the
        // sheet.
        var buttons = Enum.GetValues<Enum_Priority>()
            .Select(priority => Ui.SecondaryButton(Priorities.Key(priority), () => selector.SelectValue((int)priority)))
            .Select(button => button.Compact().Grow())
            .ToList();
        editor.priorityObj = new ChangeColorWhenSelect
        {
            _background = [.. buttons.Select(button => button.Require<Image>())],
            _texts = [.. buttons.Select(button => button.Require<Label>())],
            _selectBackgroundColor = Palette.Ink,
            _selectTextsColor = Color.White,
            _unSelectBackgroundColor = Palette.Card,
            _unSelectTextsColor = Palette.Ink,
        };
        return Ui.Row(Space.S, buttons).With(editor.priorityObj, selector);
    }

    /// <summary>
    /// A swatch's position in TaskColor is the colour index that the editor receives, so reordering
    /// the palette changes what an index means.
    /// </summary>
    private static Node Colours(EditTask editor, SetColorForTask palette)
    {
        var group = new ToggleGroup();
        var swatches = palette.TaskColor.Select((color, index) =>
        {
            var disc = Ui.Layer(Ui.Icon("check", Color.White, 44).At(Anchor.Center).Assign(out var tick))
                .Background(color.Sub, Image.Round).Outlined(color.Main, 10).Sized(Metrics.Target).At(Anchor.Center);
            // A swatch that reports being off passes the editor's current colour back, so it
            // changes nothing. Only the one that turns on brings a new index: swatch 3 passes 3.
            return Ui.Layer(disc).Tall(104).Grow().Named($"Colour{index}").AsToggle(
                on => (tick.Active, disc.Scale) = (on, new Vector2(on ? 1.08f : 0.88f)),
                on => editor.SetCurrenColor(on ? index : editor.CurrentColour),
                group);
        }).ToList();
        editor.ColorGroup = [.. swatches.Select(swatch => swatch.Require<Toggle>())];
        // Marks the first colour at the start without passing it to SetCurrenColor.
        editor.ColorGroup[0].SetWithoutNotify(true);
        return Ui.Row(Space.None, swatches);
    }

    private static Node Focus(EditTask editor, TaskPickers pickers)
    {
        var rounds = Ui.Field(null, editor.SaveTask, maxLength: 2).Set<TextField>(field => field.DigitsOnly = true);
        // The hint and the settings stay apart as two nodes, because only the settings start
        // hidden. Both are also spread into the lines below the switch, so the animator and the
        // sheet hold the same nodes. The numbers 0, 1 and 2 must match the order of the keys and
        // labels in TaskPickers.
        editor.Animator.FocusTwo =
        [
            Ui.Column(Space.None, Ui.Small("Task_FocusHint")).Pad(new Insets(0, 0, 0, Space.S)),
            Ui.Column(
                    Space.XS,
                    Ui.Row(
                        Space.S,
                        Duration("Task_Focus", () => pickers.PickDuration(0), out editor.FocusedText),
                        Duration("Task_ShortBreak", () => pickers.PickDuration(1), out editor.ShotBreakText),
                        Duration("Task_LongBreak", () => pickers.PickDuration(2), out editor.LongBreakText)),
                    Ui.ListRow("refresh", "Task_Rounds", rounds.Wide(144).Named("Rounds").Assign(out editor.RoundPomo)))
                .Hidden(),
        ];

        // Rounds that were left empty must not stop a save from behind closed settings.
        editor.RoundPomo.Blurred += () => editor.RoundPomo.Text = editor.RoundPomo.Text == "" ? "1" : editor.RoundPomo.Text;
        var focusSwitch = Ui.Switch(_ => editor.ToggleFocusTime()).Assign(out editor.FocusSwitch);
        return TaskCards.Lines([Ui.ListRow("focus", "Task_FocusTimer", focusSwitch), .. editor.Animator.FocusTwo]);
    }

    private static Node Duration(string key, Action pick, out Label value) =>
        Ui.Column(Space.None, Ui.Small(key).Centered().Lines(1), TaskCards.Value(out value).Centered())
            .Pad(Space.XS, Space.S).Background(Palette.Page, Metrics.SmallCorner).Grow().OnTap(pick).Named(key);
}
