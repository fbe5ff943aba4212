namespace Kolbi.App;

/// <summary>Grows popups into view and shrinks them away.</summary>
public sealed class PopUpController : Component
{
    public List<Node> _popUp = [];

    /// <summary>Seconds that each animation takes.</summary>
    public float speed = 0.25f;

    public void turnOnPopUp(int index)
    {
        var popup = _popUp[index];
        popup.Show();
        popup.Scale = Vector2.Zero;
        popup.ScaleTo(1, speed).Eased(Ease.OutBack);
    }

    public void turnOffPopUp(int index) => _popUp[index].ScaleTo(0, speed).Eased(Ease.InBack).Then(_popUp[index].Hide);

    protected override void OnStart() => _popUp.ForEach(popup => popup.Scale = Vector2.Zero);
}
