using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Velmora.Economy.Save;

/// <summary>The stored form of coins and gold: at most 15 significant digits, the same in every language.</summary>
public static class AmountText
{
    public const string ZERO = "0";

    public static string Format(double amount) =>
        amount == 0 ? ZERO : amount.ToString("G15", CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The text is not a finite amount of at least 0.</exception>
    public static double Parse(string? text) =>
        TryParse(text, out var amount) ? amount : throw new FormatException($"'{text}' is not an amount.");

    /// <summary>Accepts only finite amounts of at least 0.</summary>
    public static bool TryParse([NotNullWhen(true)] string? text, out double amount) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out amount)
        && double.IsFinite(amount)
        && amount >= 0;
}
