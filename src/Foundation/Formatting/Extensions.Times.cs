namespace Velmora.Foundation.Formatting;

public static partial class Extensions
{
    /// <summary>A boost that ends in this year or later is permanent.</summary>
    public const int InfiniteBoostYear = 2200;

    /// <summary>A countdown such as "1d 3h:5m:7s". Units that are zero are left out, except the seconds.</summary>
    public static string FormatSpan(this TimeSpan span) =>
        $"{unlessZero(span.Days, "d ")}{unlessZero(span.Hours, "h:")}{unlessZero(span.Minutes, "m:")}{span.Seconds}s";

    /// <summary>The largest unit alone, such as "3 Hours"; empty below a minute.</summary>
    public static string FormatDuration(this TimeSpan span) => span switch
    {
        { Days: > 0 } => counted(span.Days, "Day"),
        { Hours: > 0 } => counted(span.Hours, "Hour"),
        { Minutes: > 0 } => counted(span.Minutes, "Minute"),
        _ => "",
    };

    private static string unlessZero(int count, string unit) => count > 0 ? $"{count}{unit}" : "";

    private static string counted(int count, string unit) => count > 1 ? $"{count} {unit}s" : $"{count} {unit}";
}
