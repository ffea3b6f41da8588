using System.Text.Json;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Storage;

/// <summary>One flat JSON object of numbers and texts, rewritten on every change, with its last good copy.</summary>
internal sealed class PreferenceFile
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    private readonly string path;
    private readonly Dictionary<string, JsonElement> values;

    public PreferenceFile(string folder)
    {
        path = Path.Combine(folder, Preferences.FILE_NAME);
        var stored = readOrSetAside(path);
        values = stored ?? readOrSetAside(path + AtomicFile.BACKUP_SUFFIX) ?? [];
        if (stored is null)
        {
            write();
        }
    }

    /// <summary>The stored value, or an undefined element.</summary>
    public JsonElement this[string key] => values.GetValueOrDefault(key);

    public void Set<T>(string key, T value)
    {
        var element = JsonSerializer.SerializeToElement(value);
        if (!values.TryGetValue(key, out var stored) || !JsonElement.DeepEquals(stored, element))
        {
            values[key] = element;
            write();
        }
    }

    public void Remove(string key)
    {
        if (values.Remove(key))
        {
            write();
        }
    }

    public void Clear()
    {
        values.Clear();
        write();
    }

    private static Dictionary<string, JsonElement>? readOrSetAside(string file)
    {
        try
        {
            return File.Exists(file)
                ? JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file))
                    ?? throw new JsonException("It holds no object.")
                : [];
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            DamagedFiles.SetAside(file, exception.Message);
            return null;
        }
    }

    private void write()
    {
        try
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(values, indented);
            AtomicFile.Write(path, json, path + AtomicFile.BACKUP_SUFFIX);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"Could not write {Preferences.FILE_NAME}: {exception.Message}");
        }
    }
}
