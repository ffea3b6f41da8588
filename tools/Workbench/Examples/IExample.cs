using Velmora.Sandbox;

namespace Velmora.Workbench.Examples;

/// <summary>One example of the studio library at work. Every class that implements this is found by itself.</summary>
internal interface IExample
{
    string Name { get; }

    /// <summary>Plays the example to its end. What it logs is printed afterwards.</summary>
    void Run(SandboxHost host);
}
