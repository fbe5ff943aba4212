namespace Kolbi.App;

/// <summary>Moves a panel between its stops, and folds a section. A panel that its layout places needs no stops.</summary>
public sealed class AddtaskAnimate : Component
{
    private const float FoldedHeight = 144;
    private const float OpenAngle = 90;
    private const float FoldedAngle = 180;

    /// <summary>What moves or turns.</summary>
    public Node? Items;

    /// <summary>The points whose heights are the stops.</summary>
    public Node[] endPosition = [];

    /// <summary>Seconds.</summary>
    public float speed = Motion.Normal;

    /// <summary>A section's frame.</summary>
    public Node FinishActivity = null!;

    public Node content = null!;
    public bool isSizeByContent;

    /// <summary>The height of an expanded section that does not follow its content.</summary>
    public float newSize;

    /// <summary>What is shown while the focus settings are closed, and while they are open.</summary>
    public Node[] FocusTwo = [];

    public Node Task = null!;
    public bool more;
    public bool focus;

    /// <summary>The section is collapsed.</summary>
    public bool hindActivity;

    public bool openedJornal;

    public void MoreSetting()
    {
        MoveTo(more ? 0 : 1, 0);
        more = !more;
    }

    public void AddFocusMode()
    {
        focus = !focus;
        (FocusTwo[0].Active, FocusTwo[1].Active) = (!focus, focus);
        MoveTo(focus ? 2 : 1, speed);
    }

    /// <summary>"1" opens the journal's panel and puts the cursor into its text; "0" closes it.</summary>
    public void MoreJornal(string zero)
    {
        if (zero != (openedJornal ? "0" : "1"))
            return;
        openedJornal = !openedJornal;
        MoveTo(openedJornal ? 1 : 0, openedJornal ? 0 : speed);
        if (openedJornal)
            Node.Find<TextField>()?.Focus();
    }

    public void HindFinishedActivity()
    {
        Resize(!hindActivity ? FoldedHeight : isSizeByContent ? content.Height : newSize);
        Flip();
    }

    public void OpenTask()
    {
        Task.Active = !hindActivity;
        Flip();
    }

    public void UpdateSizeOnDate()
    {
        if (!isSizeByContent || !hindActivity)
            return;
        Items?.RotateTo(OpenAngle, speed);
        Resize(content.Height);
    }

    public void UpdateSizeFinish()
    {
        if (hindActivity)
            this.After(Wait.EndOfFrame, () => FinishActivity.Height = content.Height);
    }

    private void Flip()
    {
        Items?.RotateTo(hindActivity ? OpenAngle : FoldedAngle, speed);
        hindActivity = !hindActivity;
    }

    private void Resize(float height) =>
        FinishActivity.TweenValue(FinishActivity.Height, height, speed, value => FinishActivity.Height = value);

    private void MoveTo(int stop, float seconds) =>
        Items?.MoveWorldTo(Items.WorldPosition with { Y = endPosition[stop].WorldPosition.Y }, seconds).Eased(Ease.OutBack);
}
