using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Save;

/// <summary>Turns the player and the planets into save records and back, and keeps their files.</summary>
public sealed class SaveService
{
    public const string USER_SAVE_FILE_PATH = "user.json";
    public const string AREA_SAVE_FILE_PATH = "area_{0}.json";

    private const string STARTING_COINS = "31";
    private const string STARTING_GOLD = "100";

    private static readonly CompositeFormat areaFileName = CompositeFormat.Parse(AREA_SAVE_FILE_PATH);
    private static readonly Regex ownAreaFile = new(@"^area_[0-9]+\.json$", RegexOptions.CultureInvariant);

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

    public void SaveUserData() => userFile.Write(UserSaveData.Of(userData));

    public void SaveAreaData(Area area) => areaFile(area.Id).Write(AreaSaveData.Of(area));

    /// <summary>
    /// Has the player and the planets written together on another thread, leaving out what has not changed.
    /// </summary>
    public void SaveSoon(IEnumerable<Area> areas)
    {
        using var together = resourceService.BatchWrites();
        userFile.WriteSoon(UserSaveData.Of(userData));
        foreach (var area in areas)
        {
            areaFile(area.Id).WriteSoon(AreaSaveData.Of(area));
        }
    }

    /// <summary>The local user record, or null when there is no good one.</summary>
    public UserSaveData? GetUserSaveData() => userFile.Read();

    /// <summary>The good local records of the configured planets, by id.</summary>
    public Dictionary<int, AreaSaveData> GetLocalAreasSaveData() =>
        gameConfig.Areas.Select(area => areaFile(area.Id).Read()).OfType<AreaSaveData>().ToDictionary(area => area.Id);

    /// <summary>
    /// Examines every file. A record stays lost, over restarts too, until its file is written again. Also tells the
    /// records whose last good copy stands in for their file, and those that don't fit this version.
    /// </summary>
    public LostSaves FindLostSaves()
    {
        var ids = gameConfig.Areas.Select(area => area.Id).ToList();
        return new(userFile.IsLost(), [.. ids.Where(id => areaFile(id).IsLost())])
        {
            IsUserStandingIn = userFile.IsStandingIn(),
            StandInAreaIds = [.. ids.Where(id => areaFile(id).IsStandingIn())],
            MisfitAreaIds = [.. ids.Where(id => areaFile(id).IsMisfit())],
        };
    }

    /// <summary>Fills the player's data from the record, else from the user file, else as a new player.</summary>
    public void LoadUserData(UserSaveData? record = null)
    {
        record ??= GetUserSaveData() ?? new UserSaveData { Coins = STARTING_COINS, Gold = STARTING_GOLD };
        userData.Coins = AmountText.Parse(record.Coins);
        userData.Gold = AmountText.Parse(record.Gold);
        userData.Inventory = StoredBoosts.KeepKnown(record.Inventory, gameConfig);
        userData.SharedActiveBoosts = StoredBoosts.Link(record.SharedActiveBoosts, gameConfig);
        userData.CurrentAreaId = gameConfig.Areas.WithId(record.CurrentAreaId)?.Id ?? 0;
        record.UnlockedAreas?.ForEach(userData.AddNewArea);
    }

    /// <summary>Builds every configured planet from its file, or fresh. The player must be loaded first.</summary>
    /// <exception cref="MissingConfigException">A record does not fit the configuration.</exception>
    public List<Area> LoadAreas() => LoadAreas(GetLocalAreasSaveData());

    /// <summary>Like <see cref="LoadAreas()"/>, from the given records instead of the files.</summary>
    public List<Area> LoadAreas(IReadOnlyDictionary<int, AreaSaveData> records) =>
    [
        .. gameConfig.Areas.Select(area => records.GetValueOrDefault(area.Id) is { } record
            ? areaFactory.Create(record, record.Id)
            : areaFactory.Create(area.Id, prestigeLevel: 0, boosts: null)),
    ];

    /// <summary>
    /// Deletes, and logs, the files that the game itself keeps directly in the data folder: the save files, their last
    /// good copies and unfinished writes, and the preferences. Whatever else the player keeps there stays.
    /// </summary>
    /// <returns>The paths of the deleted files.</returns>
    public IReadOnlyList<string> DeleteAllLocalData()
    {
        Log.Info("<Delete Saves> Process Started");
        var deleted = resourceService.DeleteLocalStorageFiles(isOwnFile);
        foreach (var path in deleted)
        {
            Log.Info($"<Delete Saves> {path} is deleted.");
        }

        Log.Info(deleted.Count == 0 ? "<Delete Saves> No Files To Delete" : "<Delete Saves> Process Completed");
        return deleted;
    }

    private static bool isOwnFile(string name)
    {
        foreach (var suffix in new[] { AtomicFile.BACKUP_SUFFIX, AtomicFile.PENDING_SUFFIX })
        {
            name = name.EndsWith(suffix, StringComparison.Ordinal) ? name[..^suffix.Length] : name;
        }

        return name is USER_SAVE_FILE_PATH or ShopService.SHOP_SAVE_FILE_PATH or Preferences.FILE_NAME
            || ownAreaFile.IsMatch(name);
    }

    private SaveFile<AreaSaveData> areaFile(int areaId)
    {
        if (!areaFiles.TryGetValue(areaId, out var file))
        {
            var name = string.Format(CultureInfo.InvariantCulture, areaFileName, areaId);
            areaFiles[areaId] = file = new(
                resourceService,
                name,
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
