namespace Kolbi.App;

/// <summary>The wardrobe's view of Kolbi: before her chat background, or in her room.</summary>
public sealed class WardrobeSystem : Component
{
    private const float CloseUp = 1.9f;
    private const float RemarkSeconds = 2.5f;
    private const string Idle = "Idle1";

    public ScrollSnapList[] TypeItemWardrobe = [];

    /// <summary>By tab, the position of the marked row as decimal text. A list opens there.</summary>
    public string[] CurrentItemPreview = [.. Enumerable.Repeat("0", WardrobeTab.Count)];

    public SkeletonView Kolbi = null!;
    public SkeletonView KolbiHome = null!;
    public SkeletonView BGRoom = null!;
    public SkeletonView LightRoom = null!;
    public bool isHome;
    public Node[] UI = [];

    /// <summary>Takes the tap that brings the controls back.</summary>
    public Node FakeHideUi = null!;

    public Node kolbiObj = null!;
    public Node kolbiHomeObj = null!;
    public Node Remark = null!;

    private RoutineHandle? remarkTimer;

    public void SwitchMode()
    {
        isHome = !isHome;
        (kolbiHomeObj.Active, kolbiObj.Active) = (isHome, !isHome);
    }

    public void HideUi()
    {
        Array.ForEach(UI, node => node.Hide());
        FakeHideUi.Show();
    }

    public void ActiveUI() => Array.ForEach(UI, node => node.Show());

    /// <summary>Comes closer for what is worn on the head, and leaves the room to show a background.</summary>
    public void LookAt(int tab)
    {
        var scale = tab is WardrobeTab.Outfit or WardrobeTab.Background ? 1 : CloseUp;
        if (Kolbi.IsShown)
            Kolbi.Node.ScaleTo(scale, 2 * Motion.Normal).Eased(Ease.OutCubic).InRealTime();
        else
            Kolbi.Node.Scale = new Vector2(scale);
        if (tab == WardrobeTab.Background && isHome)
            SwitchMode();
    }

    public void React(string animation)
    {
        foreach (var figure in new[] { Kolbi, KolbiHome })
        {
            figure.Play(animation);
            figure.Skeleton.Queue(Idle, loop: true);
        }
    }

    /// <summary>She cheers and says the text of <paramref name="key"/>.</summary>
    public void Celebrate(string key)
    {
        React("PatEnd");
        Remark.Literal(Texts.ForPlayer(key)).Show();
        remarkTimer?.Stop();
        remarkTimer = this.After(Wait.RealSeconds(RemarkSeconds), Remark.Hide);
    }

    protected override void OnCreate()
    {
        foreach (var figure in new[] { Kolbi, KolbiHome }.Where(figure => figure.Skeleton.Current() is null))
            figure.Play(Idle, loop: true);
    }

    protected override void OnHide() => Remark.Hide();
}
