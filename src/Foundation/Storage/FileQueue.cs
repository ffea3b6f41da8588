using System.Text;
using System.Threading;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Storage;

/// <summary>
/// The one way to the game's own files in the data folder. What is handed in together is published to the writer
/// together, and what waits is written as one: each file beside itself, then a list of them, then each moved into place
/// beside its last good copy, so that a crash at any moment leaves all of them old or all new. A save under way is
/// finished before the next begins. A file stays in the queue until it lands, so what the disk refused is tried again
/// with the next write; a newer content of the same file replaces the one that waits.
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
    private readonly BackgroundWriter writer;
    private readonly string folder;
    private readonly Action<string> beforeMove;
    private int holdDepth;
    private bool isDueNow;

    /// <param name="folder">The data folder.</param>
    /// <param name="beforeMove">Called with each file's path before it is moved into place; may refuse it.</param>
    public FileQueue(string folder, Action<string>? beforeMove = null)
    {
        this.folder = folder;
        this.beforeMove = beforeMove ?? (static _ => { });
        writer = new BackgroundWriter("the save", writeWaiting);
        try
        {
            finishUnderWay();
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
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

    /// <summary>Drops what waits for the files that are picked: they are being deleted.</summary>
    public void Forget(Predicate<string> isPicked)
    {
        lock (gate)
        {
            waiting.RemoveAll(entry => isPicked(entry.Name));
            held.RemoveAll(entry => isPicked(entry.Name));
            foreach (var name in refusals.Keys.Where(name => isPicked(name)).ToList())
            {
                refusals.Remove(name);
            }
        }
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

        moveListed([.. batch.Select(entry => entry.Name)]);
    }

    /// <summary>
    /// Moves into place what the list of a save under way names and is still beside its file, then drops the list. A
    /// refusal leaves the list and what is still to move, for the next attempt. A list that is not a list of the game's
    /// own files is passed over.
    /// </summary>
    private void finishUnderWay()
    {
        if (!File.Exists(ListPath))
        {
            return;
        }

        if (readList(out var problem) is { } names)
        {
            moveListed(names);
            return;
        }

        Log.Warning($"<ResourceService> The list of a save under way was passed over: {problem}");
        File.Delete(ListPath);
    }

    private void moveListed(IReadOnlyList<string> names)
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

        File.Delete(ListPath);
    }

    /// <summary>The names that the list holds; null when it holds anything else, as a crash may leave.</summary>
    private string[]? readList(out string problem)
    {
        string text;
        try
        {
            text = strictText.GetString(File.ReadAllBytes(ListPath));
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
