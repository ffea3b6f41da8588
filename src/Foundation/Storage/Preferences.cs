using System.Text.Json;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Storage;

/// <summary>
/// The player's key-value store. A change is on the disk when the call returns, or with the batch of files that is held
/// at the time. A value of another kind than the one asked for reads as the fallback.
/// </summary>
public static class Preferences
{
    public const string FILE_NAME = OwnFiles.PREFERENCES;

    private static PreferenceFile File => Ambient.Current.PreferenceFile;

    public static bool HasKey(string key) => File[key].ValueKind != JsonValueKind.Undefined;

    public static int GetInt(string key, int fallback = 0) =>
        File[key] is { ValueKind: JsonValueKind.Number } stored && stored.TryGetInt32(out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        File[key] is { ValueKind: JsonValueKind.Number } stored && stored.TryGetSingle(out var value)
        && float.IsFinite(value)
            ? value
            : fallback;

    public static string GetString(string key, string fallback = "") =>
        File[key] is { ValueKind: JsonValueKind.String } stored ? stored.GetString()! : fallback;

    public static void SetInt(string key, int value) => File.Set(key, value);

    public static void SetFloat(string key, float value) => File.Set(key, value);

    public static void SetString(string key, string value) => File.Set(key, value);

    public static void DeleteKey(string key) => File.Remove(key);

    public static void DeleteAll() => File.Clear();
}
