using System.Globalization;
using System.Text;
using System.Threading;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Desktop.Launch;

/// <summary>
/// The log on disk: the current file and the one before it, each of at most <paramref name="capacity"/> bytes. A line
/// is handed to the system at once, so it outlives a crash, but never waits for the disk. A line that the disk refuses
/// goes to the standard error instead, as far as that takes it, and is held, within <paramref name="capacity"/> / 16
/// bytes, for the file once the disk takes lines again. No line ever stops the game.
/// </summary>
/// <param name="refused">Where refused lines go; the standard error when not given.</param>
internal sealed class LogFile(string dataFolder, TimeProvider time, int capacity = 1 << 20, TextWriter? refused = null)
    : ILogSink, IDisposable
{
    private const int HELD_SHARE = 16;

    private readonly Lock gate = new();
    private readonly Queue<byte[]> held = [];
    private int heldBytes;
    private FileStream? file;
    private bool isClosed;

    public string FilePath { get; } = Path.Combine(dataFolder, "logs", "velmora.log");

    public void Write(LogLevel level, string message)
    {
        var text = string.Create(
            CultureInfo.InvariantCulture, $"{time.GetUtcNow():yyyy-MM-dd'T'HH:mm:ss.fff'Z'} [{level}] {message}\n");
        var line = Encoding.UTF8.GetBytes(text);
        line = line.Length > capacity ? line[..capacity] : line;
        lock (gate)
        {
            if (isClosed)
            {
                return;
            }

            try
            {
                while (held.TryPeek(out var earlier))
                {
                    append(earlier);
                    heldBytes -= held.Dequeue().Length;
                }

                append(line);
            }
            catch (Exception exception) when (AtomicFile.IsFileError(exception))
            {
                closeFile();
                hold(line);
                tell(text);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isClosed = true;
            closeFile();
        }
    }

    /// <summary>Shows a refused line at once where that takes it: a full disk may refuse this as well.</summary>
    private void tell(string text)
    {
        try
        {
            (refused ?? Console.Error).Write(text);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
        }
    }

    /// <summary>Keeps the line for the file, dropping the oldest held ones to make room.</summary>
    private void hold(byte[] line)
    {
        held.Enqueue(line);
        heldBytes += line.Length;
        while (heldBytes > capacity / HELD_SHARE && held.Count > 1)
        {
            heldBytes -= held.Dequeue().Length;
        }
    }

    private void append(ReadOnlySpan<byte> line)
    {
        file ??= open();
        if (file.Position + line.Length > capacity)
        {
            closeFile();
            File.Move(FilePath, Path.ChangeExtension(FilePath, ".old.log"), overwrite: true);
            file = open();
        }

        file.Write(line);
    }

    private FileStream open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void closeFile()
    {
        file?.Dispose();
        file = null;
    }
}
