using Microsoft.Extensions.DependencyInjection;
using Velmora.Economy.Services;
using Velmora.Engine.Audio;
using Velmora.Game.Composition;
using Velmora.Game.Ui;
using Velmora.Online;

namespace Velmora.Game;

/// <summary>The whole game as a host sees it. It runs in the current <see cref="Ambient"/>, on one thread.</summary>
public sealed class GameRuntime : IDisposable
{
    private static readonly TimeSpan longestFrame = TimeSpan.FromSeconds(1.0 / 3);

    /// <summary>A gap this long between two frames means that the machine slept.</summary>
    private static readonly TimeSpan sleepGap = TimeSpan.FromSeconds(5);

    private readonly ServiceProvider services;
    private readonly OnlineLifeCycle online;
    private DateTime? lastFrame;

    /// <param name="addHostServices">
    /// Registers an <see cref="ILinkOpener"/> and whatever else the host offers, or replaces services of the game.
    /// </param>
    public GameRuntime(Action<IServiceCollection> addHostServices)
    {
        var bindings = new ServiceCollection().InstallConfig().InstallBindings();
        addHostServices(bindings);
        services = bindings.BuildServiceProvider();
        services.CreateStartingServices();
        online = services.GetRequiredService<OnlineLifeCycle>();
        Mixer = services.GetRequiredService<AudioMixer>();
        Stage = new Stage(services);
        Stage.Ticked += services.GetRequiredService<ProcessService>().Tick;
        Stage.LoadScene(() => new MainScene());
    }

    public Stage Stage { get; }

    public AudioMixer Mixer { get; }

    /// <summary>
    /// Starts parsing the art, the first screen's first, and readying the interface's code on other threads. For hosts
    /// that draw.
    /// </summary>
    public static void WarmUp()
    {
        Sprite.WarmUp("Brand", "Kit", "Icons", "Rigs", "");
        CodeWarmUp.Start(typeof(UiManager).Assembly, typeof(UiManager).Namespace!);
    }

    public void Frame(TimeSpan elapsed)
    {
        // The time asleep must be paid as offline income before a tick stamps the planet with the present.
        if (Clock.UtcNow - lastFrame >= sleepGap)
        {
            Pause();
            Resume();
        }

        lastFrame = Clock.UtcNow;
        Stage.Step(elapsed < longestFrame ? elapsed : longestFrame);
    }

    /// <summary>Saves and falls silent. The host runs no frames until it resumes.</summary>
    public void Pause() => setPaused(true);

    public void Resume() => setPaused(false);

    /// <inheritdoc cref="OnlineLifeCycle.PollWhilePaused"/>
    public void PollWhilePaused() => online.PollWhilePaused();

    /// <summary>Saves and ends the game.</summary>
    public void Dispose()
    {
        Pause();
        Stage.Dispose();
        services.Dispose();
    }

    private void setPaused(bool isPaused)
    {
        if (Stage.IsPaused != isPaused)
        {
            lastFrame = null;
            Mixer.Paused = Stage.IsPaused = isPaused;
            online.OnApplicationPause(isPaused);
        }
    }
}
