namespace Velmora.Economy.Save;

/// <summary>The checks that the save records share. Each fails with a <see cref="FormatException"/>.</summary>
internal static class Soundness
{
    public static void NotNegative(double value, string what)
    {
        if (value < 0 || !double.IsFinite(value))
        {
            throw new FormatException($"A {what} is negative or not finite.");
        }
    }

    /// <summary>The entries of a list that may be absent, but must hold no null.</summary>
    public static List<T> NoGaps<T>(List<T>? entries)
        where T : class =>
        entries?.Exists(entry => entry is null) == true
            ? throw new FormatException($"A list of {typeof(T).Name} holds null.")
            : entries ?? [];
}
