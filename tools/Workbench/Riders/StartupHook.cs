using Velmora.Workbench.Riders;

/// <summary>The runtime calls this, by its name, in a process whose DOTNET_STARTUP_HOOKS names this assembly.</summary>
internal static class StartupHook
{
    public static void Initialize() => Rider.Board();
}
