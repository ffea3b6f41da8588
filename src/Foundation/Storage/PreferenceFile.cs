using System.Text.Json;

namespace Velmora.Foundation.Storage;

/// <summary>
/// One flat JSON object of numbers and texts, handed to the data folder's writer on every change, with its last good
/// copy.
/// </summary>
internal sealed class PreferenceFile
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    private readonly FileQueue files;
    private readonly Dictionary<string, JsonElement> values;

    /// <param name="files">Made before this, so that a save under way has been finished, or reads as it will land.</param>
    public PreferenceFile(FileQueue files)
    {
        this.files = files;
        var stored = readOrSetAside(files, Preferences.FILE_NAME);
        var copy = stored is null ? readOrSetAside(files, Preferences.FILE_NAME + AtomicFile.BACKUP_SUFFIX) : null;
        values = stored ?? copy ?? [];
        if (copy is not null)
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

    /// <summary>The file's values; null when it is missing or was unusable and has been set aside.</summary>
    private static Dictionary<string, JsonElement>? readOrSetAside(FileQueue files, string name)
    {
        try
        {
            return files.Read(name) is { } content
                ? JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(content) ?? throw new JsonException("It holds no object.")
                : null;
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            files.SetAside(name, exception.Message);
            return null;
        }
    }

    // On the disk when this returns, unless the writer is held for a batch, which then carries the change with it.
    private void write() => files.Submit([(Preferences.FILE_NAME, JsonSerializer.SerializeToUtf8Bytes(values, indented))], now: true);
}
