namespace Kolbi.App;

/// <summary>Keeps one of a row of character buttons highlighted, at first the first.</summary>
public sealed class CharacterSelectManager : Component
{
    public CharacterSelectButton[] characterButtons = [];
    public int selectedIndex = -1;

    public void SelectCharacter(int index)
    {
        selectedIndex = index;
        foreach (var (position, button) in characterButtons.Index())
            button.SetSelected(position == index);
        Log.Info("Selected character: " + index);
    }

    protected override void OnStart() => SelectCharacter(0);
}
