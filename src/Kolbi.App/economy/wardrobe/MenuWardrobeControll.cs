namespace Kolbi.App;

/// <summary>The wardrobe's tab bar, and the button whose text says whether the look can be worn as it is.</summary>
public sealed class MenuWardrobeControll : Component
{
    /// <summary>Each holds its icon as its first child.</summary>
    public Button[] buttons = [];

    /// <summary>By tab: what is tried on there is not owned.</summary>
    public bool[] SelectType = new bool[WardrobeTab.Count];

    public Color ActiveBG = Palette.Ink;
    public Color ActiveIcon = Color.White;
    public Color DiableBG = Color.Clear;
    public Color DiableIcon = Palette.SoftInk;

    /// <summary>Of a closed tab whose flag is set.</summary>
    public Color SelectedBG = Palette.HeartTint;

    public WardrobeSystem wardrobeSystem = null!;
    public Label ApplyText = null!;

    private int openTab;

    public void OnButtonClicked(Button clicked)
    {
        openTab = Array.IndexOf(buttons, clicked);
        foreach (var (tab, list) in wardrobeSystem.TypeItemWardrobe.Index())
            list.Node.Active = tab == openTab;
        wardrobeSystem.LookAt(openTab);
        Redraw();
    }

    public void Redraw()
    {
        foreach (var (tab, button) in buttons.Index())
        {
            button.Node.Tinted(tab == openTab ? ActiveBG : SelectType[tab] ? SelectedBG : DiableBG);
            button.Node.Children[0].Tinted(tab == openTab ? ActiveIcon : DiableIcon);
        }

        ApplyText.Text = Texts.Get(SelectType.Contains(true) ? "Wardrobe_BuyAndWear" : "Wardrobe_Apply");
    }
}
