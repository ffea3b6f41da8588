using System.Diagnostics;
using System.Threading;
using Microsoft.Extensions.Time.Testing;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;
using Velmora.Foundation.Settings;

namespace Velmora.Sandbox;

/// <summary>
/// Surroundings for tests and tools: a manual clock, seeded randomness, a recorded log and a temporary data folder.
/// Whatever the running code logs as a fault is thrown from the next <see cref="Step"/> or from disposal.
/// </summary>
public sealed class SandboxHost : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    private static readonly TimeSpan socketPatience = TimeSpan.FromSeconds(30);

    private readonly Random random;
    private readonly ShiftableTime time = new(new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero));
    private bool hasRunner;

    /// <param name="contentFolder">The resource root; the repository's own when null.</param>
    public SandboxHost(int seed = 1, string? contentFolder = null, GameSettings? settings = null)
    {
        random = new Random(seed);
        ContentFolder = contentFolder ?? Repository.ContentFolder;
        Ambient = open(settings ?? new GameSettings());
    }

    public FakeTimeProvider Time => time;

    public RecordedLog Log { get; } = new();

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("velmora-").FullName;

    public string ContentFolder { get; }

    /// <summary>By default at once: what is on the disk at a given frame must not depend on how threads run.</summary>
    public Action<Action> WriteInBackground { get; set; } = static write => write();

    /// <summary>Called with each save file's path before it is moved into place; throw from it to refuse the disk.</summary>
    public Action<string>? BeforeMovingIntoPlace { get; set; }

    /// <summary>Called with each save file's path before it is written beside itself; throw from it to refuse the disk.</summary>
    public Action<string>? BeforeWriting { get; set; }

    /// <summary>Called with the path of each of the game's own files before it is read from the disk.</summary>
    public Action<string>? BeforeReading { get; set; }

    /// <summary>Has the disk refuse to write the save file of that name, as a full one does, until this is disposed.</summary>
    public IDisposable RefuseWriting(string fileName)
    {
        BeforeWriting = path =>
        {
            if (Path.GetFileName(path) == fileName)
            {
                throw new IOException("No space left on device");
            }
        };
        return new Refusal(this);
    }

    /// <summary>
    /// Has the disk refuse to put anything in the place of the save file of that name, as it does for one that may not be
    /// changed, until this is disposed: what is written beside it stays there.
    /// </summary>
    public IDisposable RefuseMoving(string fileName)
    {
        BeforeMovingIntoPlace = path =>
        {
            if (Path.GetFileName(path) == fileName)
            {
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            }
        };
        return new Refusal(this);
    }

    public Ambient Ambient { get; private set; }

    /// <summary>The settings of this run and of those after a <see cref="Restart"/>.</summary>
    public GameSettings Settings
    {
        get => Ambient.Settings;
        set => Ambient.Settings = value;
    }

    /// <summary>
    /// Gives this run and every later one the <see cref="CoroutineRunner"/> that a scene would bring.
    /// </summary>
    public SandboxHost WithRunner()
    {
        hasRunner = true;
        _ = new CoroutineRunner();
        return this;
    }

    /// <summary>Runs frames of what exists without a scene: the clocks, queued calls and routines.</summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Time.Advance(FrameTime);
            GameTime.Advance(FrameTime);
            runWhatIsDue();
        }
    }

    public void Run(double seconds) => Step(FramesIn(seconds));

    /// <summary>Sets the wall clock forward, or back by a negative span. The steady clock goes on as it was.</summary>
    public void ShiftClock(TimeSpan span) => time.Shift(span);

    /// <summary>
    /// Waits in real time for what a socket brings, running queued calls while the clocks stand still.
    /// </summary>
    public void PumpUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > socketPatience)
            {
                throw new TimeoutException($"Still waiting. The log:\n{string.Join('\n', Log.Lines)}");
            }

            Thread.Sleep(1);
            runWhatIsDue();
        }
    }

    /// <summary>Ends the run and begins another on the same folder and clock.</summary>
    /// <param name="whileClosed">What happens to the folder or the clock between the two.</param>
    public void Restart(Action? whileClosed = null)
    {
        Ambient.Dispose();
        whileClosed?.Invoke();
        Ambient = open(Settings);
    }

    public void Dispose()
    {
        Ambient.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        Log.ThrowFaults();
    }

    public static int FramesIn(double seconds) => (int)Math.Ceiling(seconds / FrameTime.TotalSeconds);

    private void runWhatIsDue()
    {
        Ambient.MainThread.Drain();
        Ambient.Routines.Advance();
        Log.ThrowFaults();
    }

    private Ambient open(GameSettings settings)
    {
        var ambient = new Ambient(Time, random, Log, DataFolder, ContentFolder)
        {
            Settings = settings,
            WriteInBackground = write => WriteInBackground(write),
            BeforeMovingIntoPlace = path => BeforeMovingIntoPlace?.Invoke(path),
            BeforeWriting = path => BeforeWriting?.Invoke(path),
            BeforeReading = path => BeforeReading?.Invoke(path),
        };
        if (hasRunner)
        {
            _ = new CoroutineRunner();
        }

        return ambient;
    }

    private sealed class Refusal(SandboxHost host) : IDisposable
    {
        public void Dispose() => (host.BeforeWriting, host.BeforeMovingIntoPlace) = (null, null);
    }

    /// <summary>A manual clock whose steady reading, like a real one's, only the passing of time moves.</summary>
    private sealed class ShiftableTime(DateTimeOffset start) : FakeTimeProvider(start)
    {
        private TimeSpan shifted;

        public void Shift(TimeSpan span)
        {
            AdjustTime(GetUtcNow() + span);
            shifted += span;
        }

        public override long GetTimestamp() => base.GetTimestamp() - shifted.Ticks;
    }
}
