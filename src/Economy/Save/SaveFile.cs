using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Save;

/// <summary>One save file together with its last good copy.</summary>
/// <param name="belongsHere">Tells a sound record that is nevertheless in the wrong file.</param>
internal sealed class SaveFile<T>(ResourceService resources, string name, Predicate<T>? belongsHere = null)
    where T : class, ISaveRecord
{
    // What was last handed in, with its date, which a dated record holds last.
    private byte[] last = [];

    /// <summary>
    /// Writes the record now. One that would read as damaged is logged and not written: two of them would push out the
    /// last good copy.
    /// </summary>
    public void Write(T record)
    {
        if (contentOf(record) is { } content)
        {
            resources.WriteToLocalStorageFile(content, name);
        }
    }

    /// <summary>Has the record written on another thread, unless it says nothing new but its date.</summary>
    public void WriteSoon(T record)
    {
        var previous = last;
        if (contentOf(record) is { } content && !undated(content).SequenceEqual(undated(previous)))
        {
            resources.WriteToLocalStorageFileSoon(content, name);
        }
    }

    private static ReadOnlySpan<byte> undated(ReadOnlySpan<byte> content) =>
        content.LastIndexOf(",\"CD\":"u8) is var date and >= 0 ? content[..date] : content;

    private byte[]? contentOf(T record)
    {
        try
        {
            record.Validate();
        }
        catch (FormatException exception)
        {
            Log.Error($"{name} was not written, as its record is unsound: {exception.Message}");
            return null;
        }

        return last = SaveJson.WriteBytes(record);
    }

    /// <summary>
    /// The file's record, else that of its last good copy, else null. An unusable file is set aside on the way, so the
    /// copy also stands in for a missing file: it may be all that is left from an earlier read.
    /// </summary>
    public T? Read()
    {
        var backup = name + AtomicFile.BACKUP_SUFFIX;
        return readOrSetAside(name) ?? (resources.FileExistsInLocalStorage(backup) ? readOrSetAside(backup) : null);
    }

    /// <summary>Whether the file was damaged, now or in an earlier run, and nothing good has taken its place.</summary>
    public bool IsLost() => Read() is null && (resources.FileExistsInLocalStorage(name) || DamagedFiles.Holds(name));

    private T? readOrSetAside(string fileName)
    {
        string problem;
        try
        {
            var text = resources.LoadStringFromLocalStorageFile(fileName);
            if (!resources.FileExistsInLocalStorage(fileName))
            {
                return null;
            }

            var record = SaveJson.TryRead<T>(text, out problem);
            if (record is not null && belongsHere?.Invoke(record) != false)
            {
                return record;
            }

            problem = record is null ? problem : "It holds the record of another file.";
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            problem = exception.Message;
        }

        DamagedFiles.SetAside(resources.GetLocalStoragePath(fileName), problem);
        return null;
    }
}
