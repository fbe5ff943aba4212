namespace Kolbi.App;

public sealed class CharacterSelectButton : Component
{
    public Node HighlightBorder = null!;

    /// <summary>The scene's own, unless set.</summary>
    public CharacterSelectManager? manager;
    public int characterIndex;

    public void OnClick() => manager?.SelectCharacter(characterIndex);

    public void SetSelected(bool on) => HighlightBorder.Active = on;

    // The manager may have started first, and its first choice must stay highlighted.
    protected override void OnStart()
    {
        manager ??= Runtime.Current.Scenes.Find<CharacterSelectManager>();
        SetSelected(manager?.characterButtons.ElementAtOrDefault(manager.selectedIndex) == this);
    }
}
