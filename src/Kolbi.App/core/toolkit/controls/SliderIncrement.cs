namespace Kolbi.App;

/// <summary>Keeps a slider on the multiples of a step.</summary>
public sealed class SliderIncrement : Component
{
    public Slider slider = null!;

    /// <summary>The step; above 0.</summary>
    public int valueforChage = 1;

    public void OnSliderValueChanged(float value) =>
        slider.Value = valueforChage * MathF.Round(value / valueforChage, MidpointRounding.ToEven);

    protected override void OnStart() => slider.Changed += OnSliderValueChanged;
}
