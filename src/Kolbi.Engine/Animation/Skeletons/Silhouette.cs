namespace Kolbi.Engine.Animation;

/// <summary>A figure seen against the light: all <paramref name="Fill"/>, with a rim of <paramref name="Rim"/>.</summary>
/// <param name="Light">Where the light comes from, and so how far the rim reaches, in the rig's units; y is down.</param>
public sealed record Silhouette(Color Fill, Color Rim, Vector2 Light)
{
    /// <summary>How much the rim is blurred, in the rig's units: enough to look soft, too little to cost much.</summary>
    internal const float Softness = 2;
}
