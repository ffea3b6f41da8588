using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Velmora.Economy.Save;

/// <summary>The stored form of coins and gold: at most 15 significant digits, the same in every language.</summary>
public static class AmountText
{
    public const string ZERO = "0";

    private const string DIGITS = "G15";

    /// <summary>The largest amount to 15 digits, rounded down so that it reads back.</summary>
    private const string LARGEST = "1.79769313486231E+308";

    /// <summary>What the largest amount was once written as: rounded up, past what a double can hold.</summary>
    private static readonly string roundedPastLargest = double.MaxValue.ToString(DIGITS, CultureInfo.InvariantCulture);

    public static string Format(double amount)
    {
        if (amount == 0)
        {
            return ZERO;
        }

        var text = amount.ToString(DIGITS, CultureInfo.InvariantCulture);
        return text == roundedPastLargest ? LARGEST : text;
    }

    /// <exception cref="FormatException">The text is not a finite amount of at least 0.</exception>
    public static double Parse(string? text) =>
        TryParse(text, out var amount) ? amount : throw new FormatException($"'{text}' is not an amount.");

    /// <summary>Accepts only finite amounts of at least 0, and the largest amount as it was once written.</summary>
    public static bool TryParse([NotNullWhen(true)] string? text, out double amount)
    {
        if (text == roundedPastLargest)
        {
            amount = double.MaxValue;
            return true;
        }

        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out amount)
            && double.IsFinite(amount)
            && amount >= 0;
    }
}
