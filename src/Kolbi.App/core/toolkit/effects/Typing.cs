namespace Kolbi.App;

/// <summary>Shows a text letter by letter.</summary>
public static class Typing
{
    public const double LetterSeconds = 0.02;

    public static Routine Into(Label label, string text) => Type(text, soFar => label.Text = soFar, () => LetterSeconds);

    /// <summary>The label holds the whole text from the start, so no word jumps to the next row as it grows.</summary>
    public static Routine Reveal(Label label, string text)
    {
        label.Text = text;
        try
        {
            for (var elapsed = 0.0; elapsed < text.Length * LetterSeconds; elapsed += Runtime.Current.Time.Delta)
            {
                label.VisibleCharacters = (int)(elapsed / LetterSeconds) + 1;
                yield return Wait.Frame;
            }
        }
        finally
        {
            label.VisibleCharacters = -1;
        }
    }

    /// <summary>A frame that is longer than a letter's wait shows several, so the pace holds at any frame rate.</summary>
    public static Routine Type(string text, Action<string> show, Func<double> secondsEach)
    {
        var (shown, wait) = (0, 0.0);
        while (shown < text.Length)
        {
            for (; wait <= 0 && shown < text.Length; wait += secondsEach())
                shown += char.IsSurrogatePair(text, shown) ? 2 : 1;
            show(text[..shown]);
            while (wait > 0)
            {
                yield return Wait.Frame;
                wait -= Runtime.Current.Time.Delta;
            }
        }
    }
}
