/*
 * Holds the templates from which the chat's transcript is put together: passages of the story, the
 * player's moves, the mark after a reply, suggested choices and gaps. Each template is made once
 * and shared through a static property, so its factory must not hold on to anything that belongs
 * to one chat.
 */
namespace Kolbi.App;

/// <summary>The rows of the adventure's transcript.</summary>
public static class TranscriptRows
{
    private const float PassageSize = 38;
    private const float WidestAnswer = 900;

    public static Template Spacer { get; } = new(() => Ui.Layer().Tall(Space.XS));

    public static Template<Label> Reply { get; } = new(() =>
        Ui.Column(Space.None, Ui.Body().FontSize(PassageSize)).Pad(36, Space.L).Raised(Metrics.Corner).Named("Passage"));

    /// <summary>
    /// A move is at most 900 wide and lies at the end side, which sets it apart from a reply, which
    /// has no such limit.
    /// </summary>
    public static Template<Label> Player { get; } = new(() =>
        Ui.Column(Space.None, Ui.Body().FontSize(PassageSize).Tinted(Color.White)).Pad(36, Space.M)
            .Background(Palette.AccentText, Metrics.Corner).AtMost(width: WidestAnswer).AlignSelf(Alignment.End).Named("Move"));

    public static Template EndOfReply { get; } = new(() =>
        Ui.Row(Space.S, Ui.Icon("sparkle", Palette.StoryText, 36), Ui.Small("Dnd_YourMove").Bold().Tinted(Palette.StoryText))
            .Justify(Alignment.Center).Tall(56).Named("YourMove"));

    public static Template<DndChoiceSelect> Choice { get; } = new(() =>
    {
        // The chip is created inside the factory, so each choice has its own, and a tap passes
        // that choice's label to SelectedPreInput.
        var chip = new DndChoiceSelect();
        return StoryParts.Suggestion(Palette.StoryText, Palette.StoryTint, chip.SelectedPreInput)
            .Assign(out chip.Choice).With(chip);
    });
}
