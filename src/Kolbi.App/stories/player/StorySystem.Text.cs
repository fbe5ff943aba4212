/*
 * Turns a line's text key into words, types them into the box that the line asks for and copies
 * them to the history. GenText fills in names and values, GenarateText reveals the result while
 * the speaker's figure moves, and GenHistory spawns a bubble with the same string. BoxOf maps a
 * box type to its node and label, and HideBoxesBetween decides whether the box stays up for the
 * next line.
 */
namespace Kolbi.App;

public sealed partial class StorySystem
{
    private const int SpeakTrack = 2;

    public Node ChatBoxObj = null!;
    public Node ChatNoBox = null!;
    public Node FullChatNoBox = null!;
    public Label TextBox = null!;
    public Label TextNoBox = null!;
    public Label FullTextNoBox = null!;
    public Template<BubbleChatBox> kolbiBox = null!;
    public Template<BubbleChatBox> yourBox = null!;
    public Template<BubbleChatBox> otherBox = null!;
    public Node historyBox = null!;

    /// <summary>The name typed during a name-change event.</summary>
    public string CustomValue = "";

    private static string? SavedName => GameManager.instance?.playerData.personalData.PlayerName;

    public string GetPlayerName() => GameManager.Exists ? SavedName ?? "" : "Player";

    public string GenText(TextDetail line) => DynamicValue(line);

    /// <summary>
    /// The first two cases format an argument into the text; the rest replace the literal _name.
    /// GenText passes no value. A null SavedName removes the _name token, as Replace treats null as
    /// empty.
    /// </summary>
    public string DynamicValue(TextDetail line, string? value = null) => line.valueForChange switch
    {
        ValueForChange._Custom => Texts.Get(line.stringValue, CustomValue),
        ValueForChange._Value => Texts.Get(line.stringValue, value),
        _ => Texts.Get(line.stringValue).Replace("_name", SavedName),
    };

    private Routine GenarateText(string text)
    {
        // Null when the character has no figure to animate; the text is then typed without one.
        var speaker = SpeakingFigure(CurrentText.Character)?.Skeleton;
        speaker?.Queue("Speak", loop: true, SpeakTrack);
        try
        {
            yield return Wait.For(Typing.Reveal(BoxOf(CurrentText.textBoxType).Label, text));
        }
        finally
        {
            // The speaking animation loops, so it has to be cleared here; the finally block does
            // so even if the reveal throws.
            speaker?.ClearTrack(SpeakTrack);
        }
    }

    private void GenHistory(Character speaker, string text)
    {
        var template = speaker switch
        {
            Character.Kolbi => kolbiBox,
            Character.KolbiKid => yourBox,
            _ => otherBox,
        };
        var bubble = template.Spawn(historyBox);
        bubble.SetBubbleText(text);
        // The name and its visibility are copied from the plate on stage, so SetName must already
        // have run for this line.
        bubble.subText.Text = NameBox.Text;
        bubble.subText.Node.Active = NamePlate.Active;
    }

    private (Node Group, Label Label) BoxOf(TextBoxType type) => type switch
    {
        TextBoxType.NoBox => (ChatNoBox, TextNoBox),
        TextBoxType.FullScreenBox => (FullChatNoBox, FullTextNoBox),
        _ => (ChatBoxObj, TextBox),
    };

    /// <summary>
    /// The box stays up if the next line uses the same one, this line has no closing transition,
    /// and the next brings no intro and no effect other than None or ImagePop.
    /// </summary>
    private void HideBoxesBetween(TextDetail line, TextDetail next)
    {
        if (next.textBoxType != line.textBoxType
            || line.end != End.None
            || next.isIntro
            || next.activeEffect.effectType is not (EffectType.None or EffectType.ImagePop))
        {
            HideBoxes();
        }
    }

    private void HideBoxes() => ChatBoxObj.Active = ChatNoBox.Active = FullChatNoBox.Active = false;
}
