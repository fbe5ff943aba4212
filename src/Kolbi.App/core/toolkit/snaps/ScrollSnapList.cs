namespace Kolbi.App;

/// <summary>The app's carousel: a <see cref="SnapList"/> that waits for its owner to fill it and can advance by itself.</summary>
public sealed partial class ScrollSnapList : SnapList
{
    /// <summary>The owner has filled the panels. Until then the list does nothing.</summary>
    public bool isSet;

    public AutoScroll? AutoScroll;

    /// <summary>The disk carousel that this list turns, on the focus music sheet.</summary>
    public ScrollSnapPomodoro? scrollSnapPomodoro;

    /// <summary>For a list of the wardrobe, which opens at the row that is tried on in its tab.</summary>
    public WardrobeSystem? wardrobeSystem;

    public int WardroveIndex;

    protected override bool IsReady => isSet;

    protected override void OnWentToPanel(int previous)
    {
        Log.Info($"Check Value   Pas = {previous} panelNumber = {CenteredPanel}");
        AutoScroll?.ResetSlider();
        FollowWeek();
    }

    protected override void OnSetUp()
    {
        if (wardrobeSystem?.CurrentItemPreview[WardroveIndex] is not { } row)
            return;

        Log.Info("wardrobeSystem.CurrentItemPreview[WardroveIndex]" + row);
        GoToPanel(Replies.Integer(row) ?? 0);
    }

    protected override void OnSwiped() => Log.Info($"SnapTarget.{SnapTarget}");
}
