using System.Text;
using System.Threading;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Storage;

/// <summary>
/// The one way to the game's own files in the data folder. What is handed in together is published to the writer
/// together, and what waits is written as one: each file beside itself, then a list of them, then each moved into place
/// beside its last good copy, so that a crash at any moment leaves all of them old or all new. A save under way is
/// finished before the next begins, and until it is, its files read as it will leave them. A file stays in the queue
/// until it lands, so what the disk refused is tried again with the next write; a newer content of the same file
/// replaces the one that waits. Deleting files is one more turn of the same writer.
/// </summary>
public sealed class FileQueue
{
    /// <summary>Lists the files of a save under way, for the next start to finish if this one can't.</summary>
    public const string LIST_FILE = "saving.txt";

    private static readonly UTF8Encoding strictText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Lock gate = new();
    private readonly List<(string Name, byte[] Bytes)> waiting = [];

    // What is handed in while the files are held, for the writer to see all at once.
    private readonly List<(string Name, byte[] Bytes)> held = [];

    // Why each file that waits was last refused.
    private readonly Dictionary<string, string> refusals = [];

    // The contents of a save under way that the start found and could not move into place: until they land, they are
    // what those files hold.
    private readonly Dictionary<string, byte[]> underWay = [];
    private readonly BackgroundWriter writer;
    private readonly string folder;
    private readonly Action<string> beforeWrite;
    private readonly Action<string> beforeMove;
    private readonly Action<string> beforeRead;
    private int holdDepth;
    private bool isDueNow;
    private bool isUnreadableListTold;

    /// <param name="folder">The data folder.</param>
    /// <param name="beforeWrite">Called with each file's path before it is written beside itself; may refuse it.</param>
    /// <param name="beforeMove">Called with each file's path before it is moved into place; may refuse it.</param>
    /// <param name="beforeRead">Called with each file's path before it is read from the disk; may refuse it.</param>
    public FileQueue(
        string folder, Action<string>? beforeWrite = null, Action<string>? beforeMove = null, Action<string>? beforeRead = null)
    {
        this.folder = folder;
        this.beforeWrite = beforeWrite ?? (static _ => { });
        this.beforeMove = beforeMove ?? (static _ => { });
        this.beforeRead = beforeRead ?? (static _ => { });
        writer = new BackgroundWriter("the save", writeWaiting);
        string[]? names = null;
        try
        {
            string? problem = null;
            names = File.Exists(ListPath) ? listedNames(out problem) : null;
            dropUnlisted(names ?? []);
            if (names is not null)
            {
                moveListed(names, problem);
            }
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            keepUnderWay(names);
            refuse([LIST_FILE], $"The save that was under way could not be finished: {exception.Message}");
        }
    }

    /// <summary>Whether a file was refused and waits in memory only, or a save under way could not be finished.</summary>
    public bool IsFailing
    {
        get
        {
            lock (gate)
            {
                return refusals.Count > 0;
            }
        }
    }

    /// <summary>
    /// Hands the files in, each in place of what waited for it. Unless the files are held, they are written within the
    /// moment on another thread, or at once.
    /// </summary>
    /// <param name="files">Names in the data folder, each one of <see cref="OwnFiles"/>; the contents are not to be
    /// changed afterwards.</param>
    public void Submit(IEnumerable<(string Name, byte[] Bytes)> files, bool now)
    {
        lock (gate)
        {
            foreach (var file in files)
            {
                if (!OwnFiles.IsOwn(file.Name))
                {
                    throw new ArgumentException($"{file.Name} is not one of the game's own files.", nameof(files));
                }

                var into = holdDepth > 0 ? held : waiting;
                into.RemoveAll(entry => entry.Name == file.Name);
                into.Add(file);
            }

            if (holdDepth > 0)
            {
                isDueNow |= now;
                return;
            }
        }

        if (now)
        {
            writer.WriteNow();
        }
        else
        {
            writer.WriteSoon();
        }
    }

    /// <summary>
    /// Holds what is handed in until it is disposed, and then publishes it to the writer as one: a crash leaves all of
    /// it or none. What was to be written at once is written then, on the calling thread.
    /// </summary>
    public IDisposable Hold()
    {
        lock (gate)
        {
            holdDepth++;
        }

        return new Holding(this);
    }

    /// <summary>Has what waits written on another thread, as after a refusal.</summary>
    public void WriteSoon() => writer.WriteSoon();

    /// <summary>Writes what waits on the calling thread.</summary>
    /// <returns>False when the disk refused, in which case it all waits for the next attempt.</returns>
    public bool WriteNow()
    {
        writer.WriteNow();
        return !IsFailing;
    }

    /// <summary>
    /// The content of a file directly in the data folder, as the save stands: a file of a save under way that could not
    /// be finished reads as it will land. Null when there is no such file. Only plain files are read.
    /// </summary>
    /// <exception cref="IOException">The disk refused, or what stands there is too large for any of the game's files.</exception>
    public byte[]? Read(string name)
    {
        lock (gate)
        {
            if (underWay.TryGetValue(name, out var content))
            {
                return content;
            }
        }

        beforeRead(pathOf(name));
        return PlainFile.Read(pathOf(name));
    }

    /// <summary>Whether the file is there, as the save stands.</summary>
    public bool Exists(string name)
    {
        lock (gate)
        {
            if (underWay.ContainsKey(name))
            {
                return true;
            }
        }

        return File.Exists(pathOf(name));
    }

    /// <summary>
    /// Moves the file into <c>damaged/</c>: the content waiting to land in its place, if it is that which was read.
    /// </summary>
    public void SetAside(string name, string reason)
    {
        bool wasUnderWay;
        lock (gate)
        {
            wasUnderWay = underWay.Remove(name);
        }

        DamagedFiles.SetAside(pathOf(name) + (wasUnderWay ? AtomicFile.PENDING_SUFFIX : ""), reason);
    }

    /// <summary>
    /// Deletes the files directly in the data folder whose names are picked, and drops what waits for them, between two
    /// writes: a save already taken by the writer lands first, and is deleted with the rest.
    /// </summary>
    /// <returns>The paths of the deleted files.</returns>
    public IReadOnlyList<string> Delete(Predicate<string> isPicked)
    {
        List<string> deleted = [];
        writer.Exclusively(() =>
        {
            lock (gate)
            {
                waiting.RemoveAll(entry => isPicked(entry.Name));
                held.RemoveAll(entry => isPicked(entry.Name));
                foreach (var name in refusals.Keys.Concat(underWay.Keys).Where(name => isPicked(name)).ToList())
                {
                    refusals.Remove(name);
                    underWay.Remove(name);
                }
            }

            foreach (var path in Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
            {
                if (isPicked(Path.GetFileName(path)) && tryDelete(path))
                {
                    deleted.Add(path);
                }
            }
        });
        return deleted;
    }

    /// <summary>Writes for the last time: no file is touched after this returns.</summary>
    public void Close() => writer.Close();

    private string pathOf(string name) => Path.Combine(folder, name);

    private string ListPath => pathOf(LIST_FILE);

    // Runs under the writer's lock, so contents of one file never overtake each other on their way to the disk. A
    // refusal is logged when its reason is new, and each file's landing after one.
    private void writeWaiting()
    {
        List<(string Name, byte[] Bytes)> batch;
        lock (gate)
        {
            batch = [.. waiting];
        }

        try
        {
            finishUnderWay();
            lock (gate)
            {
                underWay.Clear();
            }

            if (batch.Count > 0)
            {
                write(batch);
            }
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // A list left standing is a save still under way, and the disk is not saved until it is finished.
            refuse([.. batch.Select(entry => entry.Name), .. File.Exists(ListPath) ? [LIST_FILE] : Array.Empty<string>()], exception.Message);
            return;
        }

        List<string> rewritten;
        lock (gate)
        {
            // Unless a newer content came meanwhile, each file has landed.
            waiting.RemoveAll(entry => batch.Exists(written => ReferenceEquals(written.Bytes, entry.Bytes)));
            rewritten = [.. batch.Select(entry => entry.Name).Prepend(LIST_FILE).Where(refusals.Remove)];
        }

        foreach (var name in rewritten.Where(name => name != LIST_FILE))
        {
            Log.Info($"<ResourceService> {name} is written again.");
        }
    }

    private void write(List<(string Name, byte[] Bytes)> batch)
    {
        try
        {
            foreach (var (name, bytes) in batch)
            {
                beforeWrite(pathOf(name));
                AtomicFile.Prepare(pathOf(name), bytes);
            }

            AtomicFile.Write(ListPath, string.Join('\n', batch.Select(entry => entry.Name)));
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // Nothing has moved yet and no list names these, so the old files stand, all of them.
            batch.ForEach(entry => File.Delete(pathOf(entry.Name) + AtomicFile.PENDING_SUFFIX));
            throw;
        }

        moveListed([.. batch.Select(entry => entry.Name)], problem: null);
    }

    /// <summary>
    /// Moves into place what the list of a save under way names and is still beside its file, then drops the list. A
    /// refusal leaves the list and what is still to move, for the next attempt.
    /// </summary>
    private void finishUnderWay()
    {
        if (File.Exists(ListPath))
        {
            moveListed(listedNames(out var problem), problem);
        }
    }

    /// <summary>
    /// The files of the save under way. Where its list can't be read, they are every file of the game's own that waits
    /// beside itself: all of them were on the disk before the list was, and no other write begins while it stands, so
    /// they are the rest of that one save. Passing them over instead could leave one file of the save moved and the
    /// next one not, a planet from one moment with the wallet of another.
    /// </summary>
    /// <param name="problem">Why the list could not be read; null when it could.</param>
    private string[] listedNames(out string? problem)
    {
        try
        {
            if (readList(out var reason) is { } names)
            {
                problem = null;
                return names;
            }

            problem = reason;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            problem = exception.Message;
        }

        var waitingBeside = ownWaitingBeside();
        if (!isUnreadableListTold)
        {
            isUnreadableListTold = true;
            var found = waitingBeside.Length == 0 ? "none" : string.Join(", ", waitingBeside);
            Log.Warning($"<ResourceService> The list of a save under way could not be read, so the files waiting beside theirs are taken for it ({found}): {problem}");
        }

        return waitingBeside;
    }

    /// <summary>The game's own files that have a content waiting beside them.</summary>
    private string[] ownWaitingBeside() =>
    [
        .. Directory.GetFiles(folder, "*" + AtomicFile.PENDING_SUFFIX)
            .Select(path => Path.GetFileName(path)[..^AtomicFile.PENDING_SUFFIX.Length])
            .Where(OwnFiles.IsOwn)
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Drops what waits beside the files and is no part of the save under way, if there is one: what a write cut short
    /// left before it had listed it. That save never happened, and would otherwise be taken for part of a later one
    /// whose list is damaged.
    /// </summary>
    private void dropUnlisted(string[] listed)
    {
        foreach (var pending in ownWaitingBeside().Except(listed).Append(LIST_FILE).Select(name => pathOf(name) + AtomicFile.PENDING_SUFFIX))
        {
            if (File.Exists(pending))
            {
                File.Delete(pending);
            }
        }
    }

    /// <summary>Keeps in memory what the save under way still has to move, as the files' contents until it lands.</summary>
    private void keepUnderWay(string[]? names)
    {
        try
        {
            foreach (var name in names ?? ownWaitingBeside())
            {
                if (PlainFile.Read(pathOf(name) + AtomicFile.PENDING_SUFFIX) is { } content)
                {
                    lock (gate)
                    {
                        underWay[name] = content;
                    }
                }
            }
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"<ResourceService> The save that was under way could not be read: {exception.Message}");
        }
    }

    /// <param name="problem">Why the list could not be read: it is then set aside rather than deleted.</param>
    private void moveListed(IReadOnlyList<string> names, string? problem)
    {
        foreach (var name in names)
        {
            var path = pathOf(name);
            if (File.Exists(path + AtomicFile.PENDING_SUFFIX))
            {
                beforeMove(path);
                AtomicFile.MoveIntoPlace(path, path + AtomicFile.BACKUP_SUFFIX);
            }
        }

        if (problem is null)
        {
            File.Delete(ListPath);
        }
        else
        {
            DamagedFiles.SetAside(ListPath, problem);
        }
    }

    /// <summary>The names that the list holds; null when it holds anything else, as damage may leave.</summary>
    private string[]? readList(out string problem)
    {
        string text;
        try
        {
            text = strictText.GetString(PlainFile.Read(ListPath) ?? []);
        }
        catch (DecoderFallbackException)
        {
            problem = "It is not text.";
            return null;
        }

        var names = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var stranger = Array.Find(names, name => !OwnFiles.IsOwn(name));
        var shown = stranger?.ReplaceLineEndings(" ").Replace('\0', ' ').Trim();
        problem = names.Length == 0 || shown?.Length == 0 ? "It holds no names."
            : stranger is not null ? $"It names \"{shown}\", which is not one of the game's own files."
            : "";
        return problem.Length == 0 ? names : null;
    }

    private static bool tryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"<ResourceService> Could Not Delete {path}: {exception.Message}");
            return false;
        }
    }

    private void refuse(IReadOnlyList<string> names, string reason)
    {
        bool isNews;
        lock (gate)
        {
            // A spell of the same refusal is told once, however the files that wait come and go.
            isNews = !refusals.ContainsValue(reason);
            foreach (var name in names)
            {
                refusals[name] = reason;
            }
        }

        if (isNews)
        {
            Log.Error($"<ResourceService> Could Not Write {string.Join(", ", names)}: {reason}");
        }
    }

    private void publishHeld()
    {
        bool isDue;
        lock (gate)
        {
            if (--holdDepth > 0)
            {
                return;
            }

            foreach (var file in held)
            {
                waiting.RemoveAll(entry => entry.Name == file.Name);
                waiting.Add(file);
            }

            var hadAny = held.Count > 0;
            held.Clear();
            isDue = isDueNow;
            isDueNow = false;
            if (!hadAny)
            {
                return;
            }
        }

        if (isDue)
        {
            writer.WriteNow();
        }
        else
        {
            writer.WriteSoon();
        }
    }

    private sealed class Holding(FileQueue queue) : IDisposable
    {
        private bool isDisposed;

        public void Dispose()
        {
            if (!isDisposed)
            {
                isDisposed = true;
                queue.publishHeld();
            }
        }
    }
}
