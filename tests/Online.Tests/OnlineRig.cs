using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Foundation.Promises;
using Velmora.Foundation.Storage;
using Velmora.Online.Ads;
using Velmora.Online.Analytics;
using Velmora.Online.Backend;
using Velmora.Online.Social;
using Velmora.Online.StoreCatalogue;
using Velmora.Sandbox;
using Velmora.TestHost.Faults;

namespace Velmora.Online.Tests;

/// <summary>
/// The online services as the game wires them, with a scripted player in front and fault switches behind.
/// </summary>
public abstract class OnlineRig : IDisposable
{
    private ServiceProvider? container;

    protected SandboxHost Host { get; } = new();

    protected OnlineFaults Faults { get; private set; } = new();

    protected Sheets Player { get; } = new();

    protected ShippedWords Words { get; } = new();

    protected List<(List<IAPConfig> Gold, IAPConfig? Welcome, IAPConfig? X2Cash)> Catalogues { get; } = [];

    protected Action<IServiceCollection>? Override { get; set; }

    protected PlayFabLogin Login => Get<PlayFabLogin>();

    protected ICloudService Cloud => Get<ICloudService>();

    protected UserData Wallet => Get<UserData>();

    public void Dispose()
    {
        container?.Dispose();
        Host.Dispose();
    }

    protected T Get<T>()
        where T : notnull => (container ??= build()).GetRequiredService<T>();

    /// <summary>Starts the services and lets them settle.</summary>
    protected void Start(double seconds = 0.5)
    {
        Get<AnalyticsUtil>().Init();
        Host.Run(seconds);
    }

    /// <summary>Quits in order and starts again, with healthy services.</summary>
    protected void Restart(Action? whileClosed = null)
    {
        container?.Dispose();
        container = null;
        Faults = new OnlineFaults();
        Host.Restart(whileClosed);
        Start();
    }

    protected TTask Finish<TTask>(TTask task)
        where TTask : AsyncTask
    {
        for (var frame = 0; !task.IsDone; frame++)
        {
            Assert.True(frame < SandboxHost.FramesIn(20), "The request was never answered.");
            Host.Step();
        }

        return task;
    }

    protected string PathOf(string file) => Path.Combine(Host.DataFolder, file);

    protected List<JournalEntry> Journal(string service)
    {
        Get<EventJournal>().Flush();
        var path = PathOf(EventJournal.FILE_PATH);
        return (File.Exists(path) ? File.ReadAllLines(path) : [])
            .Select(line => JsonSerializer.Deserialize<JournalEntry>(line, JsonSerializerOptions.Web)!)
            .Where(entry => entry.Service == service)
            .ToList();
    }

    /// <summary>A service's events, each as "name parameter=value ...".</summary>
    protected List<string> Events(string service = "analytics") => Journal(service).ConvertAll(entry =>
        entry.Name + string.Concat(entry.Parameters.Select(pair => $" {pair.Key}={pair.Value ?? "null"}")));

    private ServiceProvider build()
    {
        var services = Faults.AddTo(new ServiceCollection())
            .AddSingleton<UserData>()
            .AddSingleton<CatalogueReceiver>((gold, welcome, x2) => Catalogues.Add((gold, welcome, x2)))
            .AddSingleton<IWords>(Words)
            .AddSingleton<IHouseAdPresenter>(Player)
            .AddSingleton<IPurchasePresenter>(Player)
            .AddSingleton<ISignInPresenter>(Player);
        Override?.Invoke(services);
        return services.AddOnlineServices().BuildServiceProvider();
    }

    protected sealed class Sheets : IHouseAdPresenter, IPurchasePresenter, ISignInPresenter
    {
        public int Shown { get; private set; }

        /// <summary>Answers the sheet that was shown last.</summary>
        public Action<bool> Choose { get; private set; } = _ => Assert.Fail("Nothing is on screen.");

        public void Show(double seconds, Action<bool> onClosed) => Show(onClosed);

        public void Show(StoreProduct product, Action<bool> onChosen) => Show(onChosen);

        public void Show(Action<bool> onChosen)
        {
            Shown++;
            Choose = onChosen;
        }
    }

    protected sealed class ShippedWords : IWords
    {
        public string Language { get; set; } = "EN";

        public string GetWord(string key, string fallback)
        {
            var table = Resources.LoadText($"Data/Localization/{Language}")!;
            return JsonSerializer.Deserialize<Dictionary<string, string>>(table)![key];
        }
    }
}
