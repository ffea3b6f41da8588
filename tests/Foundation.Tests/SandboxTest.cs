using Velmora.Sandbox;

namespace Velmora.Foundation.Tests;

/// <summary>A fresh run for each test, and a trail on which it notes what happened in what order.</summary>
public abstract class SandboxTest : IDisposable
{
    private readonly List<string> trail = [];

    protected SandboxHost Host { get; } = new SandboxHost().WithRunner();

    protected string Trail => string.Join(", ", trail);

    public virtual void Dispose() => Host.Dispose();

    protected void Note(string what) => trail.Add(what);

    protected string InDataFolder(string name) => Path.Combine(Host.DataFolder, name);
}
