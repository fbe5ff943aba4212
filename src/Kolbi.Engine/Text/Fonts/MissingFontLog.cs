using System.Text;

namespace Kolbi.Engine.Text;

/// <summary>Logs the first few characters of a run that no font has. A pasted text can hold thousands.</summary>
internal sealed class MissingFontLog
{
    private const int Limit = 3;

    private readonly HashSet<int> reported = [];

    public static void Report(ShapedText text, Node? node)
    {
        if (text.MissingCharacters is not [var first, ..])
            return;

        var services = Runtime.Current.Services;
        var log = services.Find<MissingFontLog>() ?? new MissingFontLog();
        services.Set(log);
        var codePoint = Rune.GetRuneAt(first, 0).Value;
        if (log.reported.Count < Limit && log.reported.Add(codePoint))
            Log.Error($"No font has the character U+{codePoint:X4}, shown in {node}.");
    }
}
