namespace Kolbi.App;

/// <summary>Takes a background through three gradients and back again: start, mid, end, mid, start.</summary>
public sealed class AnimateGradient : Component
{
    /// <summary>A box: its colour is the top of the gradient.</summary>
    public Image gradientMaterial = null!;

    /// <summary>Seconds for the whole way there and back.</summary>
    public float effectDuration = 20;

    public Color startTopColour = Color.Black;
    public Color startBottomColour = Color.Black;
    public Color midTopColour = Color.Black;
    public Color midBottomColour = new(0.9f, 0.81f, 0.54f);
    public Color endTopColour = new(0.73f, 0.93f, 0.95f);
    public Color endBottomColour = new(0.13f, 0.41f, 0.51f);

    protected override void OnUpdate()
    {
        var quarters = (float)((Time.Now - Runtime.Current.Scenes.LoadedAt) % effectDuration / effectDuration * 4);
        var stage = 2 - Math.Abs(quarters - 2);
        gradientMaterial.Color = Mix(startTopColour, midTopColour, endTopColour, stage);
        gradientMaterial.BottomColor = Mix(startBottomColour, midBottomColour, endBottomColour, stage);
    }

    private static Color Mix(Color start, Color mid, Color end, float stage) =>
        stage < 1 ? Color.Lerp(start, mid, stage) : Color.Lerp(mid, end, stage - 1);
}
