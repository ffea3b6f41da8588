/*
 * Carries a boss between the live game and the JSON of its planet's record, under short property
 * names. Of copies the live manager, turning its start date into text, and Validate parses that
 * text again, so that a bad date fails while the record is checked.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Velmora.Economy.Model;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Save;

/// <summary>The stored form of a <see cref="Manager"/>.</summary>
public sealed record ManagerSaveData
{
    [JsonPropertyName("MId")]
    public required string Id { get; set; }

    [JsonPropertyName("MCId")]
    public int ConfigId { get; set; }

    [JsonPropertyName("MN")]
    public string Name { get; set; } = "";

    [JsonPropertyName("L")]
    public int Level { get; set; }

    /// <summary>An ISO 8601 round-trip text.</summary>
    [JsonPropertyName("AT")]
    public string LastActivationTime { get; set; } = textOf(Manager.NeverActivated);

    [JsonPropertyName("UT")]
    public UnlockingTimer? UpgradeTimer { get; set; }

    /// <summary>
    /// The timer is not cloned: the record holds the same object that the manager returned.
    /// </summary>
    internal static ManagerSaveData Of(Manager manager) => new()
    {
        Id = manager.Id,
        ConfigId = manager.ConfigId,
        Name = manager.Name,
        Level = manager.Level,
        LastActivationTime = textOf(manager.StartDate),
        UpgradeTimer = manager.UpgradeTimer,
    };

    internal DateTime ReadLastActivationTime() => UtcDateConverter.Parse(LastActivationTime);

    internal void Validate()
    {
        Soundness.NotNegative(Level, "boss level");
        // The result is dropped, as the call only serves to throw on unreadable text.
        ReadLastActivationTime();
    }

    private static string textOf(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);
}
