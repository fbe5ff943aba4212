using SkiaSharp;

namespace Kolbi.Engine.Text;

/// <param name="Color">Null takes the colour that the text is drawn with.</param>
public readonly record struct TextStyle(
    bool Bold = false, bool Underline = false, bool Strikethrough = false, SKColor? Color = null, LeadFont Font = LeadFont.Latin);
