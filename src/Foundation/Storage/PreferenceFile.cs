using System.Text.Json;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Storage;

/// <summary>One flat JSON object of numbers and texts, rewritten on every change.</summary>
internal sealed class PreferenceFile
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    private readonly string path;
    private readonly Dictionary<string, JsonElement> values;

    public PreferenceFile(string folder)
    {
        path = Path.Combine(folder, Preferences.FILE_NAME);
        values = read();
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

    private Dictionary<string, JsonElement> read()
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path))
                    ?? throw new JsonException("It holds no object.")
                : [];
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            DamagedFiles.SetAside(path, exception.Message);
            return [];
        }
    }

    private void write()
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, indented));
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"Could not write {Preferences.FILE_NAME}: {exception.Message}");
        }
    }
}
