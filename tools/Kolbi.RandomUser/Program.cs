using Kolbi.App.Testing;

// A long run is many visits, each with the next seed and a new account, so that a failure is quick to repeat.
const int EventsPerVisit = 5000;

if (args is not [var first, var wanted] || !int.TryParse(first, out var seed) || !int.TryParse(wanted, out var count) || seed < 0)
{
    Console.Error.WriteLine($"Usage: scripts/random-user SEED EVENTS\nThe seed goes up by one every {EventsPerVisit} events.");
    return 2;
}

var (events, failures) = (0, 0);
var controls = new HashSet<string>();
var requests = new SortedSet<string>();
for (; events < count; seed++)
{
    var visit = RandomUser.Run(seed, Math.Min(EventsPerVisit, count - events));
    events += visit.Events;
    failures += visit.Failure is null ? 0 : 1;
    requests.UnionWith(visit.Requests);
    controls.UnionWith(visit.Controls);
    if (visit.Failure is not null)
        Console.WriteLine($"FAILED. {visit.Failure}\n");
    Console.WriteLine($"After seed {seed}: {events} events, {controls.Count} different controls, {failures} failed visits");
}

Console.WriteLine("Requests sent: " + string.Join(", ", requests));
return failures == 0 ? 0 : 1;
