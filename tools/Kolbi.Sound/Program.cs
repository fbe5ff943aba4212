/*
 * Records the takes that match the filters, and exits with 0 on success, 1 on a failure or no
 * match, and 2 on wrong usage.
 */
using Kolbi.Sound;

if (args is not [var root, .. var filters])
{
    Console.Error.WriteLine("Usage: scripts/sound [PART-OF-A-SOURCE-PATH ...]");
    return 2;
}

try
{
    var studio = new Studio(root);
    var takes = studio.FindTakes(filters);
    if (takes.Count == 0)
    {
        Console.Error.WriteLine("No score or line file matches.");
        return 1;
    }

    // Takes finish in any order. Failures arrive wrapped in an AggregateException, so the catch
    // looks at the base exception.
    Parallel.ForEach(takes, take => Console.WriteLine(studio.Record(take)));
    return 0;
}
catch (Exception failure) when (failure.GetBaseException() is SoundException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
