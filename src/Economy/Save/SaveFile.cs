using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Save;

/// <summary>One save file together with its last good copy.</summary>
/// <param name="belongsHere">Tells a sound record that is nevertheless in the wrong file.</param>
/// <param name="misfit">Why a sound record can't be played with this version of the game; null when it can.</param>
internal sealed class SaveFile<T>(
    ResourceService resources,
    string name,
    Predicate<T>? belongsHere = null,
    Func<T, string?>? misfit = null)
    where T : class, ISaveRecord
{
    // What was last handed in, with its date, which a dated record holds last.
    private byte[] last = [];

    private string Backup => name + AtomicFile.BACKUP_SUFFIX;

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

    /// <summary>
    /// Has the record written on another thread, unless it says nothing new but its date, its file is there, and it
    /// need not <paramref name="always"/> be written.
    /// </summary>
    /// <returns>Whether it is to be written.</returns>
    public bool WriteSoon(T record, bool always = false)
    {
        var previous = last;
        if (contentOf(record) is { } content
            && (always || !undated(content).SequenceEqual(undated(previous)) || !resources.FileExistsInLocalStorage(name)))
        {
            resources.WriteToLocalStorageFileSoon(content, name);
            return true;
        }

        return false;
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
    /// Reads the file, and its last good copy where the file is unusable or missing: an unusable file is set aside on
    /// the way, so the copy also stands in for a missing file, which may be all that an earlier read left. A record that
    /// doesn't fit this version gives way to a copy that does; when none does, it is left where it is and returned as
    /// it is. Each call reads the disk afresh, and may move files: the start makes one.
    /// </summary>
    public FoundRecord<T> Examine()
    {
        var wasThere = resources.FileExistsInLocalStorage(name);
        var record = readOrSetAside(name, out var unfitting);
        if (record is not null)
        {
            return new(record, SaveState.Sound);
        }

        (T Record, string Problem)? unfittingCopy = null;
        var copy = resources.FileExistsInLocalStorage(Backup) ? readOrSetAside(Backup, out unfittingCopy) : null;
        if (copy is not null)
        {
            if (unfitting is not null)
            {
                resources.SetAsideLocalStorageFile(name, unfitting.Value.Problem);
            }

            return new(copy, SaveState.StandingIn);
        }

        if ((unfitting ?? unfittingCopy) is { } misfit)
        {
            return new(misfit.Record, SaveState.Misfit);
        }

        return new(null, wasThere || DamagedFiles.Holds(name) ? SaveState.Lost : SaveState.Absent);
    }

    /// <param name="unfitting">A sound record that doesn't fit, which is neither returned nor set aside.</param>
    private T? readOrSetAside(string fileName, out (T Record, string Problem)? unfitting)
    {
        unfitting = null;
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
                if (misfit?.Invoke(record) is not { } reason)
                {
                    return record;
                }

                unfitting = (record, reason);
                return null;
            }

            problem = record is null ? problem : "It holds the record of another file.";
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            problem = exception.Message;
        }

        resources.SetAsideLocalStorageFile(fileName, problem);
        return null;
    }
}
