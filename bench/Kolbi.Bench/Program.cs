/*
 * Runs one group of figures in this process when given a single name; otherwise it starts itself
 * again once per group, each time with one name. The exit code is 0 on success, 1 if a child
 * failed and 2 for an unknown name.
 */
using System.Diagnostics;
using Kolbi.Bench;

ProcessMemory.Limit();
if (args is ["floor", var mode])
    return Floor.Run(mode);

// IsClass leaves out the interface itself. Names ignore case, so "chat" finds ChatFigures.
var groups = typeof(IFigures).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IFigures)))
    .ToDictionary(type => type.Name.Replace("Figures", ""), StringComparer.OrdinalIgnoreCase);
var known = groups.Keys.Order().ToArray();

if (args.FirstOrDefault(name => !groups.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no group \"{unknown}\". Choose from: {string.Join(", ", known)}.");
    return 2;
}

if (args is [var only])
{
    foreach (var (name, value) in await ((IFigures)Activator.CreateInstance(groups[only])!).MeasureAsync())
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
    return 0;
}

// The memory figure takes as long as all the others together, needs one core and no clock, and so runs beside them.
var chosen = args.Length > 0 ? args : known;
// Below four processors this list is empty, and the memory group takes its turn with the rest.
var aside = chosen.Where(name => groups[name] == typeof(MemoryFigures) && Environment.ProcessorCount >= 4).ToList();
var passed = await Task.WhenAll(RunInTurn(aside), RunInTurn(chosen.Except(aside)));
return passed.Contains(false) ? 1 : 0;

static async Task<bool> RunInTurn(IEnumerable<string> names)
{
    var passed = true;
    foreach (var name in names)
    {
        using var run = Process.Start(Path.Combine(AppContext.BaseDirectory, "Kolbi.Bench"), [name]);
        await run.WaitForExitAsync();
        // A failed group is remembered but does not stop those after it.
        passed &= run.ExitCode == 0;
    }

    return passed;
}
