using System.Globalization;

namespace Velmora.Engine.Drawing;

public static class ColorExtensions
{
    /// <summary>Reads <c>#RRGGBB</c> and its kin (clear when malformed), or else <c>rgba(r, g, b, a)</c>.</summary>
    public static Color ColorFromString(this string colorText)
    {
        var text = colorText.Trim();
        if (!text.StartsWith('#'))
        {
            return text.ConvertRgbaToHex();
        }

        return Color.TryParse(text, out var color) ? color : Color.Clear;
    }

    /// <summary>Reads three channels from 0 to 255, and an optional opacity from 0 to 1, between brackets.</summary>
    /// <exception cref="FormatException">The text has another form.</exception>
    public static Color ConvertRgbaToHex(this string rgba)
    {
        // Commas part the values, so a decimal comma can't occur in them whatever the device's language.
        var values = rgba.Split('(', ')') is [_, var inside, _, ..]
            ? Array.ConvertAll(inside.Split(','), value => float.Parse(value, CultureInfo.InvariantCulture))
            : [];
        return values is [var red, var green, var blue, .. var rest]
            ? new Color(red / 255, green / 255, blue / 255, rest.FirstOrDefault(1))
            : throw new FormatException($"{rgba} is not a colour.");
    }
}
