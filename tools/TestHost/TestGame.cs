using System.Runtime.CompilerServices;
using Microsoft.Extensions.DependencyInjection;
using SkiaSharp;
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Game;
using Velmora.Game.Flow;
using Velmora.Game.Ui;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups;
using Velmora.Sandbox;
using Velmora.TestHost.Faults;

namespace Velmora.TestHost;

/// <summary>How a <see cref="TestGame"/> is set up, besides its save.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public GameSettings Settings { get; init; } = new();

    public Action<IServiceCollection>? ReplaceServices { get; init; }

    /// <summary>Whether to return before the first frame, instead of once the start-up is over.</summary>
    public bool StopsBeforeStartUp { get; init; }

    /// <summary>What a frame consists of, for whoever draws or times it.</summary>
    public Action<GameRuntime> RunFrame { get; init; } = static game => game.Frame(SandboxHost.FrameTime);
}

/// <summary>
/// The real game with no display, on a manual clock. Whatever the game logs as a fault is thrown from the frame in
/// which it happens.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private static GameConfig? sharedConfig;

    private readonly GameOptions options;
    private readonly List<string> openedLinks = [];
    private GameRuntime? runtime;

    private TestGame(GameOptions options)
    {
        this.options = options;
        Host = new SandboxHost(options.Seed, settings: options.Settings);
    }

    public SandboxHost Host { get; }

    /// <summary>Makes the online services fail, stall or answer late.</summary>
    public OnlineFaults Faults { get; } = new();

    /// <summary>The links that the game asked the host to open, whether they opened or not.</summary>
    public IReadOnlyList<string> OpenedLinks => openedLinks;

    /// <summary>Whether links fail to open, as they do where no browser is installed.</summary>
    public bool HasNoBrowser { get; set; }

    public GameRuntime Runtime => runtime ?? throw new InvalidOperationException("The game is closed.");

    public Stage Stage => Runtime.Stage;

    public UserData User => Get<UserData>();

    /// <summary>The open planet.</summary>
    public Area Area => Get<AreaService>().RequireCurrentArea();

    public PopupService Popups => Get<PopupService>();

    public GameManager Flow => Find<GameManager>();

    public UiManager Ui => Find<UiManager>();

    // The tables never change, and reading them is most of what a start costs.
    internal static GameConfig Config => sharedConfig ??= GameConfigLoader.Load();

    public static TestGame Start(SavedGame? save, GameOptions? options = null)
    {
        var game = new TestGame(options ?? new GameOptions());
        try
        {
            save?.Write();
            if (game.options.Language != SystemLanguage.English)
            {
                Preferences.SetInt(MultiLanguageUpdateManager.LANGUAGE_KEY, (int)game.options.Language);
            }

            game.launch();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public T Get<T>()
        where T : notnull => Stage.Services.GetRequiredService<T>();

    /// <summary>The first of its kind in the scene, shown or not.</summary>
    public T Find<T>() =>
        Stage.Root.FindAll<T>().FirstOrDefault() ?? throw new PlayException($"The scene has no {typeof(T).Name}.");

    /// <summary>Waits until a popup of that kind has finished appearing.</summary>
    public T Popup<T>()
        where T : BasePopup
    {
        RunUntil(() => Popups.CurrentPopup is T { IsSettled: true }, seconds: 3, $"a {typeof(T).Name}");
        return (T)Popups.CurrentPopup!;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Time.Advance(SandboxHost.FrameTime);
            options.RunFrame(Runtime);
            Host.Log.ThrowFaults();
        }
    }

    public void Run(double seconds) => Step(SandboxHost.FramesIn(seconds));

    /// <summary>Runs frames until the condition holds; fails when that takes longer than the given game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = SandboxHost.FramesIn(seconds); !condition(); frames--)
        {
            if (frames == 0)
            {
                var popup = Popups.CurrentPopup?.Name ?? "none";
                throw new PlayException($"Waited {seconds} s for {what}. Popup: {popup}.");
            }

            Step();
        }
    }

    /// <summary>Minimises the window for a while.</summary>
    public void Pause(TimeSpan away)
    {
        Runtime.Pause();
        Host.Time.Advance(away);
        Runtime.Resume();
        Step();
    }

    /// <summary>Closes the game and starts it again on the same folder.</summary>
    /// <param name="whileClosed">What happens to the folder in between.</param>
    public void Restart(TimeSpan away = default, Action? whileClosed = null)
    {
        close();
        Host.Restart(() =>
        {
            Host.ShiftClock(away);
            whileClosed?.Invoke();
        });
        launch();
    }

    /// <summary>Like <see cref="Restart"/>, but nothing that the closing game writes reaches the disk.</summary>
    public void KillAndRestart(TimeSpan away = default, Action? whileClosed = null)
    {
        var files = Directory.GetFiles(Host.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, File.ReadAllBytes);
        Restart(away, () =>
        {
            Array.ForEach(Directory.GetFiles(Host.DataFolder, "*", SearchOption.AllDirectories), File.Delete);
            foreach (var (path, bytes) in files)
            {
                File.WriteAllBytes(path, bytes);
            }

            whileClosed?.Invoke();
        });
    }

    /// <param name="density">Real pixels to a logical one.</param>
    public SKImage Render(float density = 1)
    {
        var viewport = new Viewport((int)(Screen.WIDTH * density), (int)(Screen.HEIGHT * density));
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        Stage.Draw(surface.Canvas, viewport);
        Host.Log.ThrowFaults();
        return surface.Snapshot();
    }

    public void SavePicture(string path, float density = 1)
    {
        using var image = Render(density);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        close();
        Host.Dispose();
    }

    private void launch()
    {
        runtime = new GameRuntime(services =>
        {
            services.AddSingleton(Config).AddSingleton<ILinkOpener>(new Links(openedLinks, () => HasNoBrowser));
            Faults.AddTo(services);
            options.ReplaceServices?.Invoke(services);
        });
        if (!options.StopsBeforeStartUp)
        {
            RunUntil(() => Ui.MainScreen.Active || Popups.CurrentPopup is not null, what: "the start-up");
            Run(0.4);
        }
    }

    private void close()
    {
        runtime?.Dispose();
        runtime = null;
    }

    private sealed class Links(List<string> opened, Func<bool> fails) : ILinkOpener
    {
        public void Open(string link, Action onFailed)
        {
            opened.Add(link);
            if (fails())
            {
                Ambient.Current.MainThread.Post(onFailed);
            }
        }
    }
}

/// <summary>A player could not have done what the script asks.</summary>
public sealed class PlayException(string message) : Exception(message);
