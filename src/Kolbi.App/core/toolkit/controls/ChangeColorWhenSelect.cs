namespace Kolbi.App;

/// <summary>Colours one tab of a bar as selected and the rest as not. The lists hold one entry per tab.</summary>
public sealed class ChangeColorWhenSelect : Component
{
    public List<Image> _background = [];
    public List<Label> _texts = [];

    /// <summary>Empty for tabs without icons.</summary>
    public List<Image> _icon = [];

    public Color _selectBackgroundColor;
    public Color _selectIconColor;
    public Color _selectTextsColor;
    public Color _unSelectBackgroundColor;
    public Color _unSelectIconColor;
    public Color _unSelectTextsColor;
    public int selected;

    public void selectedNumber(int index)
    {
        selected = index;
        ChangeColor();
    }

    public void ChangeColor()
    {
        for (var tab = 0; tab < _background.Count; tab++)
        {
            var isSelected = tab == selected;
            _background[tab].Color = isSelected ? _selectBackgroundColor : _unSelectBackgroundColor;
            _texts[tab].Color = isSelected ? _selectTextsColor : _unSelectTextsColor;
            if (_icon.Count > 0)
                _icon[tab].Color = isSelected ? _selectIconColor : _unSelectIconColor;
        }
    }

    protected override void OnStart() => ChangeColor();
}
