using System.Globalization;
using System.Text;
using System.Threading;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Desktop.Launch;

/// <summary>
/// The log on disk: the current file and the one before it, each of at most <paramref name="capacity"/> bytes. A line
/// is handed to the system at once, so it outlives a crash, but never waits for the disk. Lines that the disk refuses
/// are dropped.
/// </summary>
internal sealed class LogFile(string dataFolder, TimeProvider time, int capacity = 1 << 20) : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private FileStream? file;
    private bool isClosed;

    public string FilePath { get; } = Path.Combine(dataFolder, "logs", "velmora.log");

    public void Write(LogLevel level, string message)
    {
        var line = Encoding.UTF8.GetBytes(string.Create(
            CultureInfo.InvariantCulture, $"{time.GetUtcNow():yyyy-MM-dd'T'HH:mm:ss.fff'Z'} [{level}] {message}\n"));
        lock (gate)
        {
            try
            {
                if (!isClosed)
                {
                    append(line.AsSpan(0, Math.Min(line.Length, capacity)));
                }
            }
            catch (Exception exception) when (AtomicFile.IsFileError(exception))
            {
                closeFile();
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
