/*
 * Turns the command line into an immutable set of options. Parse takes the first two arguments as
 * folder and output, then folds the rest pair by pair into copies of the record, starting from the
 * defaults. One pair that it cannot understand makes the whole result null, on which the program
 * prints Usage.
 */
using System.Globalization;
using SkiaSharp;

namespace Kolbi.Sheets;

internal sealed record SheetOptions(string RigFolder, string Output)
{
    public const string Usage = """
        Usage: Kolbi.Sheets RIG_FOLDER OUT.png [options]
          --skins A,B        what to wear (default: the rig's own choice)
          --animations A,B   which to show (default: all)
          --frame NAME       the part of the rig to show (default: its first frame)
          --steps N          pictures of each animation, spread over its length (default 1: its middle)
          --height PIXELS    of one picture (default 480)
          --columns N        pictures in a row (default 8)
          --background HEX   (default FFF1DC)
          --time             also print how long loading and drawing take
        """;

    /// <summary>
    /// Null leaves the choice to the rig. An empty list, as from "--skins ,", is not null and still
    /// goes to Dress.
    /// </summary>
    public string[]? Skins { get; private init; }

    public string[]? Animations { get; private init; }

    public string? Frame { get; private init; }

    public int Steps { get; private init; } = 1;

    public int Height { get; private init; } = 480;

    public int Columns { get; private init; } = 8;

    public SKColor Background { get; private init; } = new(0xFFFFF1DC);

    public bool Time { get; private init; }

    /// <summary>Null when the arguments make no sense.</summary>
    public static SheetOptions? Parse(string[] args)
    {
        if (args.Length < 2)
            return null;

        SheetOptions? options = new(args[0], args[1]) { Time = args.Contains("--time") };
        // The lone flag is taken out first, so that it cannot shift the pairs: "--steps 3 --time
        // --height 200" gives two. A name left without its value becomes a chunk of one, which no
        // option below matches.
        foreach (var pair in args.Skip(2).Where(arg => arg != "--time").Chunk(2))
        {
            // A value that fails its guard, as in "--steps 0", falls through to null. An option
            // given twice keeps its last value.
            options = pair switch
            {
                ["--skins", var names] => options with { Skins = names.Split(',', StringSplitOptions.RemoveEmptyEntries) },
                ["--animations", var names] => options with { Animations = names.Split(',') },
                ["--frame", var name] => options with { Frame = name },
                ["--steps", var text] when Count(text) is { } steps => options with { Steps = steps },
                ["--height", var text] when Count(text) is { } height => options with { Height = height },
                ["--columns", var text] when Count(text) is { } columns => options with { Columns = columns },
                ["--background", var text] when SKColor.TryParse(text, out var color) => options with { Background = color },
                _ => null,
            };
            // The next pair would otherwise copy from null, which throws.
            if (options is null)
                break;
        }
        return options;
    }

    /// <summary>
    /// Null for text that is not a whole number, is zero or less, or overflows an int.
    /// </summary>
    private static int? Count(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : null;
}
