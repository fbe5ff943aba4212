/*
 * Parses the arguments, loads and verifies the rig, then writes the sheet and, if asked, prints
 * timings. The exit code is 2 for bad arguments, 1 for bad content or an unknown skin, and 0 on
 * success.
 */
using System.Diagnostics;
using Kolbi.Sheets;

if (SheetOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(SheetOptions.Usage);
    return 2;
}

try
{
    var loading = Stopwatch.StartNew();
    var rig = Rig.Load(options.RigFolder);
    rig.Verify();
    loading.Stop();

    // Without --skins the whole expression is null and nothing is checked.
    if (options.Skins?.Except(rig.SkinNames).FirstOrDefault() is { } unknown)
    {
        Console.Error.WriteLine($"The rig has no skin \"{unknown}\".");
        return 1;
    }

    var sheet = new ContactSheet(rig, options);
    sheet.Save();
    if (options.Time)
    {
        Console.WriteLine($"load_every_file_ms {loading.ElapsedMilliseconds}");
        foreach (var (animation, milliseconds) in sheet.TimeFrames())
            Console.WriteLine($"{animation}_frame_ms {milliseconds:0.00}");
    }
    return 0;
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
