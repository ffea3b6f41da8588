/*
 * Turns a language into a resource path, loads the JSON text found there and hands the parsed
 * table to the callback before Create returns.
 */
using System.Text.Json;
using Velmora.Foundation.Storage;

namespace Velmora.Game.Ui.Localisation;

/// <summary>Reads the tables that ship with the game; a language without one gets English.</summary>
public sealed class VelmoraLibraryCreator : ILibraryCreator
{
    public static IReadOnlyDictionary<SystemLanguage, string> LibraryPath { get; } =
        new Dictionary<SystemLanguage, string>
        {
            [SystemLanguage.English] = "EN",
            [SystemLanguage.German] = "DE",
            [SystemLanguage.Spanish] = "ES",
            [SystemLanguage.French] = "FR",
            [SystemLanguage.Italian] = "IT",
            [SystemLanguage.Portuguese] = "PT",
            [SystemLanguage.Russian] = "RU",
        };

    public void Create(SystemLanguage language, Action<IReadOnlyDictionary<string, string>> callback)
    {
        // French gives Data/Localization/FR; a stored number without an entry, such as 11, gives
        // Data/Localization/EN.
        var path = "Data/Localization/" + LibraryPath.GetValueOrDefault(language, "EN");
        Log.Info(path);
        // Throwing here keeps the callback from running without a table.
        var json = Resources.LoadText(path) ?? throw new FileNotFoundException($"There is no table at {path}.");
        callback(JsonSerializer.Deserialize<Dictionary<string, string>>(json)!);
    }
}
