using System.Globalization;

namespace Kolbi.App;

/// <summary>A plain coloured label.</summary>
public sealed class TaskItem(Image item_Taskim, Label item_Task) : Component
{
    public void SetItem(string text, string hex)
    {
        Log.Info("_Color = " + hex);
        (item_Task.Text, item_Taskim.Color) = (text, HexToColor(hex));
    }

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading "#"; anything else is transparent black.</summary>
    public static Color HexToColor(string? hex)
    {
        var digits = hex is ['#', .. var rest] ? rest : hex;
        return digits is { Length: 6 or 8 } && digits.All(char.IsAsciiHexDigit) ? Color.Parse("#" + digits) : default;
    }

    public static string ColorToHex(Color color) => string.Concat(
        new[] { color.R, color.G, color.B, color.A }
            .Select(channel => ((int)(channel * 255)).ToString("X2", CultureInfo.InvariantCulture)));
}
