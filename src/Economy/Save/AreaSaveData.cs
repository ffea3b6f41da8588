/*
 * Captures a planet as a record for JSON and checks such a record's values. Of builds it from the
 * live Area, turning departments and managers into their own stored forms, and stamps each capture
 * with a date from RecordDates. Validate passes the checks on to the nested records, and an
 * unsound value ends it with an exception. The short JSON names are the storage format: after
 * renaming one, older saves would leave that property at its initial value.
 */
using System.Text.Json.Serialization;
using Velmora.Economy.Model;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Save;

/// <summary>The stored form of an <see cref="Area"/>.</summary>
public sealed record AreaSaveData : IDatedRecord
{
    /// <summary>
    /// Without this, a record lacking its id would read as planet 0; with it, deserialization
    /// throws a JsonException.
    /// </summary>
    [JsonRequired]
    public int Id { get; set; }

    /// <summary>The launch pad. Its stock is not kept.</summary>
    [JsonPropertyName("WD")]
    public DepartmentSaveData? WarehouseData { get; set; } = new();

    [JsonPropertyName("LD")]
    public DepartmentSaveData? LiftData { get; set; } = new();

    [JsonPropertyName("MNS")]
    public List<DepartmentSaveData>? MinesData { get; set; } = [];

    [JsonPropertyName("MNGS")]
    public List<ManagerSaveData>? Managers { get; set; } = [];

    [JsonPropertyName("PL")]
    public int PrestigeLevel { get; set; }

    [JsonPropertyName("NMUT")]
    public UnlockingTimer? NextMineUnlockingTimer { get; set; }

    [JsonPropertyName("UT")]
    public UnlockingTimer? UnlockingTimer { get; set; }

    [JsonPropertyName("ED")]
    public DateTime ExitDate { get; set; }

    /// <summary>The planet's own boosts, without the shared ones.</summary>
    [JsonPropertyName("AB")]
    public List<Boost>? ActiveBoosts { get; set; } = [];

    [JsonPropertyName("CD")]
    public DateTime JsonCreationDate { get; set; }

    /// <summary>The planet as of now, counting a shaft that has been paid for and not yet added.</summary>
    public static AreaSaveData Of(Area area)
    {
        List<DepartmentSaveData> mines = [.. area.Mines.Select(DepartmentSaveData.Of)];
        // A pending delivery means the shaft is not in Mines yet. With three shafts and one
        // pending, four are stored, the last at level 0 with no coins and no manager.
        if (area.DeliverPaidMine is not null)
        {
            mines.Add(new DepartmentSaveData());
        }

        return new AreaSaveData
        {
            Id = area.Id,
            WarehouseData = DepartmentSaveData.Of(area.Warehouse) with { Coins = AmountText.ZERO },
            LiftData = DepartmentSaveData.Of(area.Lift),
            MinesData = mines,
            Managers = [.. area.ManagerContainer.Select(ManagerSaveData.Of)],
            PrestigeLevel = area.CurrentPrestigeLevel,
            NextMineUnlockingTimer = area.NewMineUnlockingTimer,
            UnlockingTimer = area.UnlockingTimer,
            ExitDate = area.ExitDate,
            ActiveBoosts = [.. area.AreaSpecificBoosts],
            JsonCreationDate = RecordDates.Next(),
        };
    }

    public void Validate()
    {
        Soundness.NotNegative(PrestigeLevel, "prestige level");
        Soundness.WithinReach(ExitDate, "exit date");
        Soundness.WithinReach(JsonCreationDate, "creation date");
        // A null department is skipped here, so whoever reads the record must still handle null.
        WarehouseData?.Validate();
        LiftData?.Validate();
        Soundness.NoGaps(MinesData).ForEach(mine => mine.Validate());
        Soundness.NoGaps(Managers).ForEach(manager => manager.Validate());
        Soundness.NoGaps(ActiveBoosts);
    }
}
