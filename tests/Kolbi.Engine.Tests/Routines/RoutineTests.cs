/*
 * Checks when routines resume, how they end, and on which thread awaited work continues. The
 * constructor shows a node with a Hooks component that owns the routines; tests start them there,
 * step the host and compare the frames or the steps noted down. Guarded is the shared routine: its
 * entries in steps tell whether a wait finished or was cut short.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Routines;

public sealed class RoutineTests : HostTest
{
    private readonly Hooks owner = new();
    private readonly List<string> steps = [];

    public RoutineTests() => Host.Show(new Node().With(owner));

    [Fact]
    public void Each_wait_ends_in_the_frame_that_it_names()
    {
        var time = Host.Runtime.Time;
        var frames = new List<long>();
        var first = time.Frame;
        time.Scale = 0.5f;
        Wait[] waits =
        [
            Wait.Until(() => true), Wait.EndOfFrame, Wait.Frame, Wait.EndOfFrame, Wait.RealSeconds(1), Wait.Seconds(1),
            Wait.Until(() => time.Frame - first >= 200), Wait.For([Wait.Frame, Wait.For([Wait.Frame])]),
        ];

        Routine All()
        {
            foreach (var wait in waits)
            {
                yield return wait;
                frames.Add(time.Frame - first);
            }
        }

        owner.StartRoutine(All());
        Host.Step(210);
        // Frames since the start. The first condition holds at once; the first EndOfFrame closes
        // frame 1, and the second closes frame 2, in which it was asked for. A real second adds
        // 60, a scaled one at half speed 120, and the nested waits one frame each.
        Assert.Equal([0, 1, 2, 2, 62, 182, 200, 202], frames);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void A_stopped_routine_cleans_up_from_the_inside_out_and_never_resumes(string how)
    {
        var handle = owner.StartRoutine(Guarded("outer", Wait.For(Guarded("inner", Wait.Seconds(0.5)))));
        handle.Ended += () => steps.Add("ended");
        Action end = how switch { "stop" => handle.Stop, "hide" => owner.Node.Hide, _ => owner.Node.Destroy };

        end();
        // Showing the node again and running past the half second would bring out a routine that
        // was merely paused.
        Host.Step().Do(owner.Node.Show).Run(1);

        Assert.Equal(["inner cleaned", "outer cleaned", "ended"], steps);
    }

    [Fact]
    public void A_routine_can_hide_its_own_node_and_none_starts_there_afterwards()
    {
        Routine HideSelf()
        {
            owner.Node.Hide();
            // Still runs, since hiding ends the routine no earlier than its next yield.
            steps.Add("same step");
            yield return Wait.Frame;
            steps.Add("next step");
        }

        owner.StartRoutine(HideSelf());
        // The first start ran up to its yield at once, so the node is already hidden here. The
        // second body does not run at all, or "same step" would appear twice.
        Assert.False(owner.StartRoutine(HideSelf()).IsRunning);
        Host.Step(3);
        Assert.Equal(["same step"], steps);
    }

    [Fact]
    public void A_failure_ends_only_the_routine_that_it_happened_in()
    {
        Host.Log.Expect("broken");
        // Passes one frame, then throws from the condition, so the failure happens while Guarded
        // is waiting.
        var broken = Wait.For([Wait.Frame, Wait.Until(() => throw new InvalidOperationException("broken"))]);
        owner.StartRoutine(Guarded("failing", broken));
        owner.StartRoutine(Guarded("sound", Wait.Frame));
        Host.Step(3);

        Assert.Equal(["failing cleaned", "sound resumed", "sound cleaned"], steps);
        Assert.Single(Host.Log.Errors);
        // Awaiting the wait that failed reports a cancellation, not the exception itself, which
        // went to the log.
        Assert.Throws<TaskCanceledException>(() => Host.Await(async () => await broken));
    }

    [Fact]
    public void Awaited_work_and_its_failure_come_back_to_the_main_thread()
    {
        var main = Host.Runtime.MainThread;
        var threads = Host.Await(async () =>
        {
            var worker = await main.Offload(() => Task.FromResult(Environment.CurrentManagedThreadId));
            // An awaited failure is thrown at the await and stays out of the log, which later
            // holds the forgotten one alone.
            await Assert.ThrowsAsync<IOException>(() => main.Offload(() => throw new IOException()));
            await Wait.Seconds(1);
            return (worker, after: Environment.CurrentManagedThreadId);
        });
        Assert.Equal(Environment.CurrentManagedThreadId, threads.after);
        Assert.NotEqual(threads.after, threads.worker);

        Host.Log.Expect("lost");
        Host.Do(() => main.Offload(() => throw new IOException("lost")).Forget()).Step(2);
        Assert.Single(Host.Log.Errors);
    }

    /// <summary>
    /// The line after the yield is reached just when the wait completes, while the finally block
    /// also runs when the routine is stopped or its wait fails.
    /// </summary>
    private Routine Guarded(string name, Wait wait)
    {
        try
        {
            yield return wait;
            steps.Add($"{name} resumed");
        }
        finally
        {
            steps.Add($"{name} cleaned");
        }
    }
}
