using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Save;

/// <summary>Turns the player and the planets into save records and back, and keeps their files.</summary>
public sealed class SaveService
{
    public const string USER_SAVE_FILE_PATH = OwnFiles.USER;
    public const string AREA_SAVE_FILE_PATH = OwnFiles.AREA;

    private const string STARTING_COINS = "31";
    private const string STARTING_GOLD = "100";

    private readonly UserData userData;
    private readonly ResourceService resourceService;
    private readonly AreaFactory areaFactory;
    private readonly GameConfig gameConfig;
    private readonly SaveFile<UserSaveData> userFile;
    private readonly Dictionary<int, SaveFile<AreaSaveData>> areaFiles = [];

    public SaveService(
        UserData userData,
        ResourceService resourceService,
        AreaFactory areaFactory,
        GameConfig gameConfig)
    {
        this.userData = userData;
        this.resourceService = resourceService;
        this.areaFactory = areaFactory;
        this.gameConfig = gameConfig;
        userFile = new(resourceService, USER_SAVE_FILE_PATH);
        Log.Info(Ambient.Current.DataFolder);
    }

    public static string GetUserJSON(UserData user) => SaveJson.Write(UserSaveData.Of(user));

    public static string GetAreaSaveJson(Area area) => SaveJson.Write(AreaSaveData.Of(area));

    /// <summary>The record in the text; null, with an error logged, when it is unsound.</summary>
    public static UserSaveData? JsonToUserSaveData(string text) => readOrSkip<UserSaveData>(text, "the player");

    /// <summary>
    /// The cloud's planet records, by the ids that they hold. One that is unsound or doesn't fit this version is logged
    /// and left out.
    /// </summary>
    public Dictionary<int, AreaSaveData> ConvertCloudData(IReadOnlyDictionary<string, string>? areaTexts)
    {
        Dictionary<int, AreaSaveData> records = [];
        foreach (var (key, text) in areaTexts ?? new Dictionary<string, string>())
        {
            if (readOrSkip<AreaSaveData>(text, $"planet '{key}'") is not { } record)
            {
                continue;
            }

            if (areaFactory.Misfit(record, record.Id) is { } misfit)
            {
                Log.Error($"The record of planet '{key}' doesn't fit this version and was skipped: {misfit.Message}");
                continue;
            }

            records[record.Id] = record;
        }

        return records;
    }

    /// <summary>The wallet and the rest of a new player's record.</summary>
    public static UserSaveData NewPlayer => new() { Coins = STARTING_COINS, Gold = STARTING_GOLD };

    public void SaveUserData() => userFile.Write(UserSaveData.Of(userData));

    /// <summary>
    /// Writes the planet's record now, together with the user record: a planet never lands without the wallet that
    /// paid for it.
    /// </summary>
    public void SaveAreaData(Area area) => Save([area]);

    /// <summary>Writes the user record and those of the planets now, as one.</summary>
    public void Save(IEnumerable<Area> areas)
    {
        using var together = resourceService.BatchWrites();
        SaveUserData();
        foreach (var area in areas)
        {
            areaFile(area.Id).Write(AreaSaveData.Of(area));
        }
    }

    /// <summary>
    /// Has the player and the planets written together on another thread, leaving out the planets that have not changed.
    /// The user record goes with every planet, so its date tells when the save last landed.
    /// </summary>
    public void SaveSoon(IEnumerable<Area> areas)
    {
        using var together = resourceService.BatchWrites();
        var isAnyWritten = false;
        foreach (var area in areas)
        {
            isAnyWritten |= areaFile(area.Id).WriteSoon(AreaSaveData.Of(area));
        }

        userFile.WriteSoon(UserSaveData.Of(userData), always: isAnyWritten);
    }

    /// <summary>
    /// Reads every save file of the player and of the configured planets once, and tells how each record was found. An
    /// unusable file is set aside on the way, so the answer is the start's alone: a second reading would find the
    /// copies in the files' place.
    /// </summary>
    public LocalSave ReadLocalSave() =>
        new(userFile.Examine(), gameConfig.Areas.ToDictionary(area => area.Id, area => areaFile(area.Id).Examine()));

    /// <summary>Fills the player's data from the record; <see cref="NewPlayer"/> for a new one.</summary>
    public void LoadUserData(UserSaveData record)
    {
        userData.Coins = AmountText.Parse(record.Coins);
        userData.Gold = AmountText.Parse(record.Gold);
        userData.Inventory = StoredBoosts.KeepKnown(record.Inventory, gameConfig);
        userData.SharedActiveBoosts = StoredBoosts.Link(record.SharedActiveBoosts, gameConfig);
        userData.CurrentAreaId = gameConfig.Areas.WithId(record.CurrentAreaId)?.Id ?? 0;
        record.UnlockedAreas?.ForEach(userData.AddNewArea);
    }

    /// <summary>
    /// Builds every configured planet from its record, or fresh where there is none. The player must be loaded first.
    /// </summary>
    /// <exception cref="MissingConfigException">A record does not fit the configuration.</exception>
    public List<Area> LoadAreas(IReadOnlyDictionary<int, AreaSaveData> records) =>
    [
        .. gameConfig.Areas.Select(area => records.GetValueOrDefault(area.Id) is { } record
            ? areaFactory.Create(record, record.Id)
            : areaFactory.Create(area.Id, prestigeLevel: 0, boosts: null)),
    ];

    /// <summary>
    /// Deletes, and logs, the files that the game itself keeps directly in the data folder: the save files of the
    /// player, the shop and the configured planets, their last good copies and unfinished writes, and the preferences.
    /// Whatever else is there stays, a planet's file that this version doesn't know too.
    /// </summary>
    /// <returns>The paths of the deleted files.</returns>
    public IReadOnlyList<string> DeleteAllLocalData()
    {
        Log.Info("<Delete Saves> Process Started");
        var deleted = resourceService.DeleteLocalStorageFiles(isDeletable);
        foreach (var path in deleted)
        {
            Log.Info($"<Delete Saves> {path} is deleted.");
        }

        Log.Info(deleted.Count == 0 ? "<Delete Saves> No Files To Delete" : "<Delete Saves> Process Completed");
        return deleted;
    }

    private bool isDeletable(string name)
    {
        var stem = OwnFiles.StemOf(name);
        return OwnFiles.AreaIdOf(stem) is { } id ? gameConfig.Areas.WithId(id) is not null : OwnFiles.IsOwn(stem);
    }

    private SaveFile<AreaSaveData> areaFile(int areaId)
    {
        if (!areaFiles.TryGetValue(areaId, out var file))
        {
            areaFiles[areaId] = file = new(
                resourceService,
                OwnFiles.Area(areaId),
                belongsHere: record => record.Id == areaId,
                misfit: record => areaFactory.Misfit(record, areaId)?.Message);
        }

        return file;
    }

    private static T? readOrSkip<T>(string text, string owner)
        where T : class, ISaveRecord
    {
        var record = SaveJson.TryRead<T>(text, out var problem);
        if (record is null)
        {
            Log.Error($"The record of {owner} is unsound and was skipped: {problem}");
        }

        return record;
    }
}
