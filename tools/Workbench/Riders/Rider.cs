using System.Diagnostics;
using System.Runtime.Loader;
using System.Threading;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;

namespace Velmora.Workbench.Riders;

/// <summary>Gets an <see cref="IRider"/> into the published game, which knows nothing of it.</summary>
internal static class Rider
{
    private const string TYPE_VARIABLE = "WORKBENCH_RIDER";

    /// <summary>How to start the game with that rider on board, and read what the rider prints.</summary>
    public static ProcessStartInfo Launch(string executable, Type rider, params string[] arguments) =>
        new(executable, arguments)
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["DOTNET_STARTUP_HOOKS"] = typeof(Rider).Assembly.Location,
                [TYPE_VARIABLE] = rider.FullName,
            },
        };

    /// <summary>Calls <paramref name="action"/> within one of the game's first frames.</summary>
    public static void OnceRunning(Action<Stage> action) => new Thread(() =>
    {
        while (true)
        {
            try
            {
                Ambient.Current.MainThread.Post(() => action(Stage.Current));
                return;
            }
            catch (InvalidOperationException)
            {
                Thread.Sleep(10);
            }
        }
    })
    { IsBackground = true }.Start();

    internal static void Board()
    {
        // The game's own assemblies are found in its folder; what only the tools use lies beside the workbench.
        var folder = Path.GetDirectoryName(typeof(Rider).Assembly.Location)!;
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Path.Combine(folder, $"{name.Name}.dll") is var file && File.Exists(file)
                ? context.LoadFromAssemblyPath(file)
                : null;
        var rider = Type.GetType(Environment.GetEnvironmentVariable(TYPE_VARIABLE)!, throwOnError: true)!;
        ((IRider)Activator.CreateInstance(rider)!).Board();
    }
}
