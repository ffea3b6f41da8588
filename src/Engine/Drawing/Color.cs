/*
 * Holds a colour as four floats and converts it from bytes or hex text and to Skia's bytes.
 * Nothing is clamped when a colour is made, so channels may leave 0..1 until ToSkia limits them.
 */
using SkiaSharp;

namespace Velmora.Engine.Drawing;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>An opaque colour from <c>0xRRGGBB</c>.</summary>
    public static Color Hex(int rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads <c>#RGB</c>, <c>#RGBA</c>, <c>#RRGGBB</c> or <c>#RRGGBBAA</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // The result stays clear on every failure, because the parsed colour is assigned only
        // after all digits have been read.
        color = Clear;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8))
        {
            return false;
        }

        // Opacity starts at 255 and is overwritten only when the text has a fourth channel.
        Span<byte> channels = [0, 0, 0, 255];
        var width = digits.Length > 4 ? 2 : 1;
        for (var i = 0; i * width < digits.Length; i++)
        {
            // With a width of 1 both indexes meet on the same digit, which doubles it: #F80 is
            // read as FF, 88, 00. With a width of 2 they take neighbours, so channel 1 of #RRGGBB
            // comes from digits 2 and 3.
            ReadOnlySpan<char> pair = [digits[i * width], digits[(i * width) + width - 1]];
            if (Convert.FromHexString(pair, channels[i..], out _, out _) != System.Buffers.OperationStatus.Done)
            {
                return false;
            }
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>The blend at <paramref name="share"/>, clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float share)
    {
        var t = Math.Clamp(share, 0, 1);
        return new Color(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t));
    }

    /// <summary>This colour with its opacity multiplied.</summary>
    public Color Faded(float opacity) => this with { A = A * opacity };

    public SKColor ToSkia() => new(toByte(R), toByte(G), toByte(B), toByte(A));

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to the nearest: 0.5 gives 127.5,
    /// then 128. Clamping first keeps the sum at 255.5 or less, which still fits a byte.
    /// </summary>
    private static byte toByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
