/*
 * Runs the fault trial over the user actions, one test case for each action, and checks that the
 * actions cover the server's requests. The nested classes differ only in the group they take, and
 * each hands the action's name to FaultTrial.Run, which does the work.
 */
using Kolbi.Backend;
using Kolbi.Backend.Requests;
using Microsoft.Extensions.DependencyInjection;

namespace Kolbi.App.Tests.Faults;

/// <summary>The actions are spread over several classes, which run side by side.</summary>
public sealed class FailedRequestTests
{
    [Fact]
    public async Task TheTableHasEveryRequestThatAScreenSends()
    {
        var folder = Directory.CreateTempSubdirectory("kolbi-test-");
        await using (var backend = await BackendHost.StartAsync(new BackendOptions { DataDir = folder.FullName }))
        {
            var served = backend.Services.GetRequiredService<RequestTable>().Names;
            var covered = UserActions.All.SelectMany(action => action.Requests);
            // Names are compared exactly, so a request counts as covered only if an action lists
            // it by its bare name, or if it is listed as sent by no screen.
            var missing = served.Except(covered).Except(UserActions.SentByNoScreen).ToList();
            Assert.True(missing.Count == 0, "No action sends: " + string.Join(", ", missing));
        }

        // The host is disposed at the end of the block above, so it no longer uses the folder when
        // this deletes it.
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// A case carries only the name, and the trial looks the action up by it, so names must be
    /// unique across the groups.
    /// </summary>
    private static TheoryData<string> Names(UserAction[] actions) => [.. actions.Select(action => action.Name)];

    public sealed class OfAccounts
    {
        public static TheoryData<string> Actions => Names(UserActions.Accounts);

        [Theory]
        [MemberData(nameof(Actions))]
        public void FailuresLeaveNoOverlayNoHalfChangeAndNoSuccess(string action) => FaultTrial.Run(action);
    }

    public sealed class OfTheEconomy
    {
        public static TheoryData<string> Actions => Names(UserActions.Economy);

        [Theory]
        [MemberData(nameof(Actions))]
        public void FailuresLeaveNoOverlayNoHalfChangeAndNoSuccess(string action) => FaultTrial.Run(action);
    }

    public sealed class OfStories
    {
        public static TheoryData<string> Actions => Names(UserActions.Stories);

        [Theory]
        [MemberData(nameof(Actions))]
        public void FailuresLeaveNoOverlayNoHalfChangeAndNoSuccess(string action) => FaultTrial.Run(action);
    }

    /// <summary>
    /// A group that is in UserActions.All but in none of these classes would satisfy the table test
    /// without ever being tried.
    /// </summary>
    public sealed class OfTheRest
    {
        public static TheoryData<string> Actions => Names([.. UserActions.Productivity, .. UserActions.Companion]);

        [Theory]
        [MemberData(nameof(Actions))]
        public void FailuresLeaveNoOverlayNoHalfChangeAndNoSuccess(string action) => FaultTrial.Run(action);
    }
}
