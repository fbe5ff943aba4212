namespace Kolbi.Desktop;

/// <summary>
/// Some X servers hand the window each click twice, a fraction of a millisecond apart. Taken as it comes, one quick click
/// would act twice: a button that closes a sheet would go on to press what lay under it, and one that opens a sheet would
/// close it again through its backdrop. No hand clicks again that fast, so a press at the same place so soon after a release
/// is that click once more, and it is dropped together with its release.
/// </summary>
internal sealed class RepeatedClicks
{
    private const ulong RepeatNanoseconds = 10_000_000;

    private (ulong At, float X, float Y)? lastRelease;
    private bool dropping;

    /// <param name="at">The event's time, in nanoseconds.</param>
    public bool IsRepeatedPress(ulong at, float x, float y)
    {
        dropping = lastRelease is var (time, releasedX, releasedY) && at - time < RepeatNanoseconds
            && releasedX == x && releasedY == y;
        return dropping;
    }

    public bool IsRepeatedRelease(ulong at, float x, float y)
    {
        if (dropping)
        {
            dropping = false;
            return true;
        }

        lastRelease = (at, x, y);
        return false;
    }
}
