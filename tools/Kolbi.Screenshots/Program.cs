/*
 * Pairs the chosen tours with the chosen languages and runs each pair with its own tour and
 * camera, up to three at once. Pictures go below the folder given as the first argument. The exit
 * code is 2 for missing arguments, 1 if a tour threw, and otherwise 0.
 */
using Kolbi.Screenshots;
using Microsoft.Extensions.Configuration;

if (args.Length == 0)
{
    Console.Error.WriteLine(
        "usage: scripts/screenshots DIR [--tour NAME[,NAME]] [--language NAME] [--size WIDTHxHEIGHT] [--culture NAME]");
    return 2;
}

var options = new ConfigurationBuilder().AddCommandLine(args[1..]).Build();
var size = (options["size"] ?? "540x960").Split('x').Select(int.Parse).ToArray();
// Camera copies the current culture to the device, so this default keeps number and date formats
// independent of the machine.
System.Globalization.CultureInfo.DefaultThreadCurrentCulture = new(options["culture"] ?? "en-US");

// Tour names match by their beginning in any case, so "date,focus" picks DateTour and FocusTour. A
// missing option filters nothing.
var visits =
    from type in typeof(ITour).Assembly.GetTypes()
    where type.IsClass && type.IsAssignableTo(typeof(ITour))
    where options["tour"]?.Split(',').Any(name => type.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)) ?? true
    from language in Languages.All
    where language == (options["language"] ?? language)
    select (Tour: (ITour)Activator.CreateInstance(type)!, Camera: new Camera(args[0], language, new Vector2(size[0], size[1])));

var failed = false;
Parallel.ForEach(visits, new ParallelOptions { MaxDegreeOfParallelism = 3 }, visit =>
{
    try
    {
        visit.Tour.Run(visit.Camera);
    }
    catch (Exception error)
    {
        // A failure is caught per visit so that the others still run.
        Console.Error.WriteLine($"{visit.Tour.GetType().Name} in {visit.Camera.Language}: {error}");
        failed = true;
    }
});
return failed ? 1 : 0;
