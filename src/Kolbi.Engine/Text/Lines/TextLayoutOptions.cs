namespace Kolbi.Engine.Text;

/// <param name="Width">Lines wrap at this width; infinity wraps nothing.</param>
/// <param name="MaxLines">0 allows any number; otherwise what does not fit gives way to an ellipsis.</param>
/// <param name="MinFontSize">When above 0, the text shrinks as far as this to fit its lines before it is cut.</param>
public readonly record struct TextLayoutOptions(
    float FontSize, float Width = float.PositiveInfinity, int MaxLines = 0, float MinFontSize = 0);
