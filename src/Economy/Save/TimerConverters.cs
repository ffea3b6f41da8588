/*
 * Gives both kinds of timer a small JSON form and rebuilds them from it. On writing, Store picks
 * the lasting values; on reading, Revive checks them before it constructs the timer. A failed
 * check throws a FormatException, which SaveJson.TryRead reports as an unsound record.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Save;

internal sealed class TimerConverter : StoredAsConverter<Timer, TimerConverter.Stored>
{
    protected override Stored Store(Timer live) => new(live.Duration, live.StartTime);

    protected override Timer Revive(Stored stored)
    {
        // Zero passes; only a negative duration is refused.
        Soundness.NotNegative(stored.Duration.Ticks, "duration");
        return new Timer(stored.StartTime, stored.Duration);
    }

    internal sealed record Stored(
        [property: JsonPropertyName("duration")] TimeSpan Duration,
        [property: JsonPropertyName("startTime")] DateTime StartTime);
}

/// <summary>The minimum rush price is not stored: a timer that has been through a save has none.</summary>
internal sealed class UnlockingTimerConverter : StoredAsConverter<UnlockingTimer, UnlockingTimerConverter.Stored>
{
    protected override Stored Store(UnlockingTimer live) => new(live.Duration, live.StartTime, live.BaseUnlockingCost);

    protected override UnlockingTimer Revive(Stored stored)
    {
        Soundness.NotNegative(stored.Duration.Ticks, "duration");
        Soundness.NotNegative(stored.Cost, "rush price");
        return new UnlockingTimer(stored.StartTime, stored.Duration, stored.Cost, minCost: 0);
    }

    /// <summary>
    /// SaveJson's options demand the parameters without a default, so a missing duration or
    /// startTime fails the read, while a missing baseUnlockingCost becomes 0.
    /// </summary>
    internal sealed record Stored(
        [property: JsonPropertyName("duration")] TimeSpan Duration,
        [property: JsonPropertyName("startTime")] DateTime StartTime,
        [property: JsonPropertyName("baseUnlockingCost"), JsonConverter(typeof(WithDecimalPlace))] double Cost = 0);

    private sealed class WithDecimalPlace : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetDouble();

        /// <summary>
        /// A whole number keeps one decimal, so 120 is written as 120.0 and 12.5 stays 12.5. The
        /// invariant culture matters, because a decimal comma would break the JSON.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.ToString(double.IsInteger(value) ? "F1" : "R", CultureInfo.InvariantCulture));
    }
}
