using System.Globalization;
using System.Text;
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Save;

/// <summary>Turns the player and the planets into save records and back, and keeps their files.</summary>
public sealed class SaveService
{
    public const string USER_SAVE_FILE_PATH = "user.json";
    public const string AREA_SAVE_FILE_PATH = "area_{0}.json";

    private const string STARTING_COINS = "31";
    private const string STARTING_GOLD = "100";

    private static readonly CompositeFormat areaFileName = CompositeFormat.Parse(AREA_SAVE_FILE_PATH);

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

    /// <summary>The cloud's planet records, by the ids that they hold. An unsound one is logged and left out.</summary>
    public Dictionary<int, AreaSaveData> ConvertCloudData(IReadOnlyDictionary<string, string>? areaTexts)
    {
        Dictionary<int, AreaSaveData> records = [];
        foreach (var (key, text) in areaTexts ?? new Dictionary<string, string>())
        {
            if (readOrSkip<AreaSaveData>(text, $"planet '{key}'") is { } record)
            {
                records[record.Id] = record;
            }
        }

        return records;
    }

    public void SaveUserData() => userFile.Write(UserSaveData.Of(userData));

    public void SaveAreaData(Area area) => areaFile(area.Id).Write(AreaSaveData.Of(area));

    /// <summary>
    /// Has the player and the planets written on another thread, the player first, leaving out what has not changed.
    /// </summary>
    public void SaveSoon(IEnumerable<Area> areas)
    {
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

    /// <summary>Examines every file. A record stays lost, over restarts too, until its file is written again.</summary>
    public LostSaves FindLostSaves() =>
        new(userFile.IsLost(), [.. gameConfig.Areas.Select(area => area.Id).Where(id => areaFile(id).IsLost())]);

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

    /// <inheritdoc cref="ResourceService.DeleteLocalStorageFiles"/>
    public IReadOnlyList<string> DeleteAllLocalData() => resourceService.DeleteLocalStorageFiles();

    private SaveFile<AreaSaveData> areaFile(int areaId)
    {
        if (!areaFiles.TryGetValue(areaId, out var file))
        {
            var name = string.Format(CultureInfo.InvariantCulture, areaFileName, areaId);
            areaFiles[areaId] = file = new(resourceService, name, belongsHere: record => record.Id == areaId);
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
