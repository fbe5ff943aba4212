namespace Kolbi.Engine.Animation;

/// <summary>
/// A figure seen against the light: <paramref name="Fill"/>, with a rim of <paramref name="Rim"/>. Given a
/// <paramref name="Glow"/>, the side that faces the light takes that colour and it fades into the fill across the figure,
/// so that the shape has depth without showing who it is.
/// </summary>
/// <param name="Light">Where the light comes from, and so how far the rim reaches, in the rig's units; y is down.</param>
public sealed record Silhouette(Color Fill, Color Rim, Vector2 Light, Color? Glow = null)
{
    /// <summary>How far across the figure, from its lit side, the glow has faded into the fill.</summary>
    internal const float GlowReach = 0.7f;

    /// <summary>How strongly the light shows just inside the lit edge, when there is a glow.</summary>
    internal const float EdgeLight = 0.35f;

    /// <summary>How much the rim is blurred, in the rig's units: enough to look soft, too little to cost much.</summary>
    internal const float Softness = 2;
}
