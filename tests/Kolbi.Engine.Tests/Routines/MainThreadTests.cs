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
    public void A_post_from_another_thread_ends_the_wait()
    {
        using var posting = Task.Delay(50).ContinueWith(_ => mainThread.Post(_ => { }, null));
        Assert.True(mainThread.WaitForPost(TimeSpan.FromSeconds(20)));
    }
}
