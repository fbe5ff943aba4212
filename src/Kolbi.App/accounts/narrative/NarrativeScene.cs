/*
 * Builds the introduction scene from a story, a controller and a name dialog that refer to one
 * another. Build loads the "Opening" chapter, creates the player and the controller, and then
 * NamePanel lays out the dialog while it fills in the controller's field and label members. The
 * finished dialog is handed to both the story and the controller, so that either can reach the
 * same node.
 */
namespace Kolbi.App;

public static class NarrativeScene
{
    public static IEnumerable<Node> Build()
    {
        var story = new StorySystem { TempScripable = StoryChapterScripable.Load("Opening") };
        var player = StoryScreen.Player(story, wayOut: Ui.Layer());
        var narrative = new NarrativeController
        {
            storySystem = story,
            tracking = new TrackingEventManager(),
            changeNameOnNarrative = new ChangeNameOnNarrative(),
            Kolbi = story.Kolbi,
        };
        // The controller has to exist by now, because NamePanel binds its methods to the buttons
        // and assigns its fields.
        story.ChangeNameObj = narrative.NameInputPenel = NamePanel(narrative);

        return
        [
            SceneBasics.Build(out _),
            new Node("Canvas", player, narrative.NameInputPenel).With(new Canvas()),
            new Node("Narrative").With(narrative.tracking, narrative.changeNameOnNarrative, narrative),
        ];
    }

    private static Node NamePanel(NarrativeController narrative)
    {
        var panel = Ui.Dialog(
            "NamePanel",
            Ui.Picture("art/story/props/notebook.svg").Tall(400),
            Ui.Heading("Narrative_NameTitle").Centered(),
            Ui.Column(
                Space.XS,
                Ui.Field("Narrative_NameField", narrative.SetNameButton, NarrativeController.NameLength)
                    .Assign(out narrative.NameInputField),
                Ui.Row(
                        Space.M,
                        Ui.Small("Narrative_NameHint").Grow().Assign(out narrative.NameHint),
                        Ui.Small().Tinted(Palette.Danger).Grow().Hidden().Named("Refused").Assign(out narrative.NameRefused),
                        Ui.Small().Assign(out Label counter))
                    .Pad(Space.L, 0)),
            Ui.PrimaryButton("Narrative_NameConfirm", narrative.SetNameButton));

        narrative.NameInputField.Changed += _ =>
        {
            narrative.UpdateTextMax(counter);
            narrative.ShowHint();
        };
        // Changed runs only on a later edit, so the counter, which starts without text, is filled
        // in once here.
        narrative.UpdateTextMax(counter);
        narrative.NameInputField.Node.OnShown(narrative.NameInputField.Focus);
        return panel;
    }
}
