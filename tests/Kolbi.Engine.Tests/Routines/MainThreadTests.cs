namespace Kolbi.Engine.Tests.Routines;

public sealed class MainThreadTests
{
    private readonly MainThread mainThread = new();

    // A host reads the clock, then waits for what is left of the frame; by then none may be left.
    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(5)]
    public void A_wait_without_a_post_says_no_even_when_its_time_is_already_up(int milliseconds) =>
        Assert.False(mainThread.WaitForPost(TimeSpan.FromMilliseconds(milliseconds)));

    [Fact]
    public async Task A_post_from_another_thread_ends_the_wait()
    {
        // What was posted before the wait began does not end it, so the other thread goes on posting until it is heard.
        using var heard = new CancellationTokenSource();
        var posting = Task.Run(async () =>
        {
            while (!heard.IsCancellationRequested)
            {
                mainThread.Post(_ => { }, null);
                await Task.Delay(10);
            }
        });

        var ended = mainThread.WaitForPost(TimeSpan.FromSeconds(20));
        heard.Cancel();
        await posting;
        Assert.True(ended);
    }
}
