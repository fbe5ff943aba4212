using System.Diagnostics;
using Kolbi.Bench;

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

var failed = false;
foreach (var group in args.Length > 0 ? args : known)
{
    using var run = Process.Start(Path.Combine(AppContext.BaseDirectory, "Kolbi.Bench"), [group]);
    await run.WaitForExitAsync();
    failed |= run.ExitCode != 0;
}

return failed ? 1 : 0;
