using System.Collections.Concurrent;
using Velmora.Foundation.Routines;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;

namespace Velmora.Foundation.Hosting;

/// <summary>
/// The surroundings of the one running game: everything a host hands in, and the state that lives exactly as long as
/// the run. The static facades (<see cref="Clock"/>, <see cref="Rng"/>, <see cref="Log"/>, <see cref="GameTime"/>,
/// <see cref="Preferences"/>, <see cref="Resources"/>) all read the current one.
/// </summary>
public sealed class Ambient : IDisposable
{
    private readonly Stack<Action> shutdownSteps = [];
    private PreferenceFile? preferences;
    private FileQueue? files;

    /// <summary>Makes these the current surroundings, until they are disposed.</summary>
    public Ambient(TimeProvider time, Random random, ILogSink logSink, string dataFolder, string contentFolder)
    {
        if (CurrentOrNone is not null)
        {
            throw new InvalidOperationException("A game is already running in this process.");
        }

        Time = time;
        Random = random;
        LogSink = logSink;
        DataFolder = dataFolder;
        ContentFolder = contentFolder;
        CurrentOrNone = this;
        GameTime.Reset();
    }

    public static Ambient Current => CurrentOrNone ?? throw new InvalidOperationException("No game is running.");

    /// <summary>The player's folder: saves, preferences and caches.</summary>
    public string DataFolder { get; }

    /// <summary>The root of the resources that ship with the game.</summary>
    public string ContentFolder { get; }

    public GameSettings Settings { get; set; } = new();

    public RoutineScheduler Routines { get; } = new();

    /// <summary>
    /// The way back to the main thread. Capture it before leaving, so a late answer can't reach a later run.
    /// </summary>
    public CallQueue MainThread { get; } = new();

    /// <summary>Takes a write to the disk off the frame thread.</summary>
    public Action<Action> WriteInBackground { get; init; } = static write => Task.Run(write);

    /// <summary>
    /// Called with the path of each save file before it is moved into place. A host's tests throw from it, to see the
    /// disk refuse at that moment.
    /// </summary>
    public Action<string>? BeforeMovingIntoPlace { get; init; }

    /// <summary>
    /// Called with the path of each save file before it is written beside itself. A host's tests throw from it, to see
    /// the disk refuse at that moment.
    /// </summary>
    public Action<string>? BeforeWriting { get; init; }

    /// <summary>
    /// Called with the path of each of the game's own files before it is read from the disk. A host's tests watch it, to
    /// see what the start reads, or throw from it, to see the disk refuse.
    /// </summary>
    public Action<string>? BeforeReading { get; init; }

    /// <summary>
    /// The one way to the game's own files in the data folder. Made on first use, which finishes a save that a crash
    /// left under way; so it is made before any of those files is read.
    /// </summary>
    public FileQueue Files
    {
        get
        {
            if (files is null)
            {
                files = new FileQueue(DataFolder, BeforeWriting, BeforeMovingIntoPlace, BeforeReading);
                OnShutdown(files.Close);
            }

            return files;
        }
    }

    internal static Ambient? CurrentOrNone { get; private set; }

    internal TimeProvider Time { get; }

    internal Random Random { get; }

    internal ILogSink LogSink { get; }

    /// <summary>The damaged files that could not be set aside, each with the path it is to move to.</summary>
    internal ConcurrentDictionary<string, string> StuckFiles { get; } = new();

    internal PreferenceFile PreferenceFile => preferences ??= new PreferenceFile(Files);

    /// <summary>
    /// Runs <paramref name="step"/> when the run ends, latest first. Facades clear their statics here.
    /// </summary>
    public void OnShutdown(Action step) => shutdownSteps.Push(step);

    public void Dispose()
    {
        if (CurrentOrNone != this)
        {
            return;
        }

        while (shutdownSteps.TryPop(out var step))
        {
            Log.Guard(step);
        }

        CurrentOrNone = null;
    }
}
