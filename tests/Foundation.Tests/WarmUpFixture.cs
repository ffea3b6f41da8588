using System.Runtime.InteropServices;

#pragma warning disable SA1649, CA1812
namespace Velmora.Foundation.Tests.WarmUpFixture;

// One of each kind of member that code can hold, for the warm-up to meet.
internal delegate int Measure(string text);

internal interface IShape
{
    int Corners { get; }

    int Twice() => Corners * 2;
}

internal abstract class Shape<T>
{
    public T? Name { get; set; }

    public abstract int Sides();
}

internal sealed class Plain : Shape<string>
{
    public override int Sides() => 4;

    public T Echo<T>(T value) => value;

    // A library that is not there, as one that is not yet loaded: readying the call would go looking for it.
    [DllImport("velmora-absent", EntryPoint = "getpid")]
    private static extern int processId();
}

internal sealed class Box<T>
{
    public T? Content { get; set; }
}
