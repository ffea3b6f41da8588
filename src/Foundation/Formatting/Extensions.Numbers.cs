using System.Globalization;

namespace Velmora.Foundation.Formatting;

/// <summary>The texts of amounts and times, and small helpers for numbers, texts, collections and chance.</summary>
public static partial class Extensions
{
    private const string DEFAULT_FORM = "G15";

    private static readonly string[] shortName =
    [
        "K", "M", "B", "T",
        .. Enumerable.Range(0, 37).Select(i => $"{(char)('a' + (i / 26))}{(char)('a' + (i % 26))}"),
    ];

    // Parsed rather than multiplied, so that each is the very double that its power of ten is read as.
    private static readonly double[] powersOfThousand =
    [
        .. Enumerable.Range(0, shortName.Length + 2)
            .Select(i => double.Parse($"1e{3 * i}", CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// An amount as the player reads it: written out in the device's format below a million ("999,999"), then cut to
    /// hundredths with a suffix ("1.29 M"), and past the last suffix with an exponent ("1.50e126"). Never throws.
    /// </summary>
    public static string FormatNumber(this double number) => number switch
    {
        double.NaN or (> -0.005 and <= 0) => "0",
        < 0 => "-" + FormatNumber(-number),
        < 1 => number.ToString("0.##", CultureInfo.CurrentCulture),
        < 999_999.5 => roundToWhole(number).ToString("N0", CultureInfo.CurrentCulture),
        double.PositiveInfinity => "∞",
        _ => abbreviate(number),
    };

    /// <summary>
    /// The general format with at most 15 significant digits, in the device's culture: for the screen.
    /// </summary>
    public static string ToDefaultText(this double number) => number.ToString(DEFAULT_FORM, CultureInfo.CurrentCulture);

    /// <summary>The general format with at most 15 significant digits, the same on every device: for files.</summary>
    public static string ToInvariantText(this double number) =>
        number.ToString(DEFAULT_FORM, CultureInfo.InvariantCulture);

    private static double roundToWhole(double number) => Math.Round(number, MidpointRounding.AwayFromZero);

    private static string abbreviate(double number)
    {
        var found = Array.BinarySearch(powersOfThousand, roundToWhole(number));
        var power = found >= 0 ? found : ~found - 1;
        if (power > shortName.Length)
        {
            return number.ToString("0.00e0", CultureInfo.InvariantCulture);
        }

        var scaled = number / powersOfThousand[power];
        var whole = (int)scaled;
        var hundredths = (int)Math.Floor((scaled - whole) * 100);
        var suffix = shortName[power - 1];
        return hundredths > 0 ? $"{whole}.{hundredths:00} {suffix}" : $"{whole} {suffix}";
    }
}
