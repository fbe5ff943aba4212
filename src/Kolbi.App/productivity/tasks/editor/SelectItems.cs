/*
 * Tries out a colour before it counts: ColorSelected stores the index and dims the chosen circle,
 * and confirmColor then copies that entry's colour to the form's icon. An alert needs no
 * confirming, since AleartSelected sets its index and text together.
 */
namespace Kolbi.App;

public sealed record SetColorAddTask(Image _colorIcon, Label _colorName);

public sealed record SetAleartAddTask(Label _AleartText);

/// <summary>A form's choice of colour, which is tried and then confirmed, and its choice of alert.</summary>
public sealed class SelectItems : Component
{
    public required Image _colorIcon;
    public required Label _contentText;
    public required SetColorAddTask[] _buttonToClick;

    /// <summary>Each has an image and a button.</summary>
    public required Node[] _selectCircle;

    public required Label[] _selectCircleText;
    public required SetAleartAddTask[] _setAleartAddTask;
    public int indexAleart;
    public int colorIndex;

    public void ColorSelected(int i)
    {
        colorIndex = i;
        foreach (var (index, circle) in _selectCircle.Index())
        {
            // Circles and their texts share indexes, so _selectCircleText needs an entry for each
            // circle. With i = 2, circle 2 and its text go to alpha 0.5 and the others return to
            // 1.
            foreach (var graphic in new Graphic[] { circle.Require<Image>(), _selectCircleText[index] })
                graphic.Color = graphic.Color.WithAlpha(index == i ? 0.5f : 1);
        }
    }

    public void confirmColor() => _colorIcon.Color = _buttonToClick[colorIndex]._colorIcon.Color;

    public void AleartSelected(int index) =>
        (indexAleart, _contentText.Text) = (index, _setAleartAddTask[index]._AleartText.Text);

    /// <summary>
    /// Presses the second circle's button, so fewer than two circles would throw here.
    /// </summary>
    protected override void OnShow() => _selectCircle[1].Require<Button>().Invoke();

    protected override void OnStart() => colorIndex = 0;
}
