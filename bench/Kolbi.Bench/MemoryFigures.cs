namespace Kolbi.Bench;

/// <summary>
/// The resident memory, native included, of the app and its backend while every screen is visited over and over.
/// </summary>
internal sealed class MemoryFigures : IFigures
{
    private const int Rounds = 50;
    private const double BytesPerMegabyte = 1 << 20;

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        using var walk = new Walk();
        walk.App.Engine.Runtime.Housekeeping.Settled += ProcessMemory.GiveBack;
        walk.Entrance();
        walk.Day();
        var first = ResidentAfterRest(walk);

        // The days come last and in one run, for a scene that is built anew would hide what piles up in it.
        for (var round = 1; round < Rounds; round++)
            walk.Entrance();
        for (var round = 1; round < Rounds; round++)
            walk.Day();
        return Task.FromResult<IEnumerable<(string, double)>>(
            [("memory_visited_mb", first), ("memory_growth_mb", ResidentAfterRest(walk) - first)]);
    }

    /// <summary>After two minutes on the home screen, in which the app tidies up as it does by itself. In megabytes.</summary>
    private static double ResidentAfterRest(Walk walk)
    {
        for (var second = 0; second < 120; second++)
        {
            walk.App.Skip(TimeSpan.FromSeconds(1)).Engine.Draw();

            // The tidying is done on other threads, which the manual clock does not wait for.
            SpinWait.SpinUntil(() => false, millisecondsTimeout: 20);
        }

        return Environment.WorkingSet / BytesPerMegabyte;
    }
}
