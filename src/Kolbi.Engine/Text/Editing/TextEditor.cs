using System.Text;

namespace Kolbi.Engine.Text;

/// <summary>
/// The text of a field with its caret, selection and unfinished IME composition. It knows nothing of keys or pixels.
/// Indexes are in UTF-16 units and always lie between graphemes.
/// </summary>
public sealed class TextEditor
{
    // Some keyboards send the two halves of a surrogate pair as separate events.
    private char? pendingHighSurrogate;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves.</summary>
    public int Anchor { get; private set; }

    /// <summary>What the IME is still working on. It is shown at the caret but is not part of the text.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>The IME's own caret, as an index into the composition.</summary>
    public int CompositionCaret { get; private set; }

    /// <summary>The most UTF-16 units that the user can enter; 0 sets no limit. No grapheme is split to meet it.</summary>
    public int MaxLength { get; set; }

    public bool Multiline { get; set; }

    public bool DigitsOnly { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    public bool IsComposing => Composition.Length > 0;

    /// <summary>Replaces everything with a text taken as it is, and puts the caret at its end.</summary>
    public void Reset(string text)
    {
        Text = text;
        Caret = Anchor = text.Length;
        Composition = "";
        pendingHighSurrogate = null;
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = Graphemes.Floor(Text, index);
        if (!extend)
            Anchor = Caret;
    }

    public void Select(int anchor, int caret)
    {
        MoveTo(anchor);
        MoveTo(caret, extend: true);
    }

    public void SelectWordAt(int index)
    {
        var (start, end) = Words.Around(Text, index);
        Select(start, end);
    }

    public void MoveBack(bool byWord = false, bool extend = false) =>
        MoveTo(HasSelection && !extend && !byWord ? SelectionStart : Before(byWord), extend);

    public void MoveForward(bool byWord = false, bool extend = false) =>
        MoveTo(HasSelection && !extend && !byWord ? SelectionEnd : After(byWord), extend);

    public void DeleteBack(bool byWord = false) => DeleteSelectionOr(Before(byWord));

    public void DeleteForward(bool byWord = false) => DeleteSelectionOr(After(byWord));

    /// <summary>Puts typed or pasted text in place of the selection, as much of it as is allowed and fits.</summary>
    public void Insert(string input)
    {
        Composition = "";
        input = pendingHighSurrogate + input;
        pendingHighSurrogate = input.Length > 0 && char.IsHighSurrogate(input[^1]) ? input[^1] : null;
        var accepted = Clean(input);
        if (MaxLength > 0)
            accepted = Graphemes.Truncate(accepted, MaxLength - Text.Length + (SelectionEnd - SelectionStart));
        if (accepted.Length > 0)
            ReplaceSelection(accepted);
    }

    /// <summary>An empty composition cancels the one in progress.</summary>
    public void Compose(string composition, int caret)
    {
        if (composition.Length > 0 && HasSelection)
            ReplaceSelection("");
        Composition = composition;
        CompositionCaret = Math.Clamp(caret, 0, composition.Length);
    }

    private int Before(bool byWord) => byWord ? Words.StartBefore(Text, Caret) : Graphemes.Previous(Text, Caret);

    private int After(bool byWord) => byWord ? Words.EndAfter(Text, Caret) : Graphemes.Next(Text, Caret);

    private void DeleteSelectionOr(int upTo)
    {
        if (!HasSelection)
            MoveTo(upTo, extend: true);
        ReplaceSelection("");
    }

    private void ReplaceSelection(string replacement)
    {
        var end = SelectionStart + replacement.Length;
        Text = string.Concat(Text.AsSpan(0, SelectionStart), replacement, Text.AsSpan(SelectionEnd));

        // The new text may have fused with what follows it, as a Thai consonant does with a stray vowel mark.
        var boundary = Graphemes.Floor(Text, end);
        Caret = Anchor = boundary == end ? end : Graphemes.Next(Text, boundary);
    }

    private string Clean(string input)
    {
        var clean = new StringBuilder(input.Length);
        var lines = Multiline ? input.ReplaceLineEndings("\n") : input.Trim('\r', '\n').ReplaceLineEndings(" ");
        foreach (var rune in lines.Replace('\t', ' ').EnumerateRunes())
        {
            // A Thai or Japanese keyboard has digits of its own. Half a surrogate pair reads as the replacement character.
            if (DigitsOnly && Rune.IsDigit(rune))
                clean.Append((int)Rune.GetNumericValue(rune));
            else if (!DigitsOnly && rune != Rune.ReplacementChar && (rune.Value == '\n' || !Rune.IsControl(rune)))
                clean.Append(rune);
        }

        return clean.ToString();
    }
}
