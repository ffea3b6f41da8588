namespace Velmora.Economy.Save;

/// <summary>The checks that the save records share. Each fails with a <see cref="FormatException"/>.</summary>
internal static class Soundness
{
    private static readonly DateTime latestReachable = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static void NotNegative(double value, string what)
    {
        if (value < 0 || !double.IsFinite(value))
        {
            throw new FormatException($"A {what} is negative or not finite.");
        }
    }

    /// <summary>
    /// A record's own date must leave room for what the game adds to it: frames, an absence, centuries of a boost. One
    /// at the calendar's end is damage, not a time.
    /// </summary>
    public static void WithinReach(DateTime date, string what)
    {
        if (date > latestReachable)
        {
            throw new FormatException($"The {what} {date:O} is beyond any time the game can count from.");
        }
    }

    /// <summary>The entries of a list that may be absent, but must hold no null.</summary>
    public static List<T> NoGaps<T>(List<T>? entries)
        where T : class =>
        entries?.Exists(entry => entry is null) == true
            ? throw new FormatException($"A list of {typeof(T).Name} holds null.")
            : entries ?? [];
}
