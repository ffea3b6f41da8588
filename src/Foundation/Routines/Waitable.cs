namespace Velmora.Foundation.Routines;

/// <summary>Something a routine can yield: the routine goes on once <see cref="keepWaiting"/> is false.</summary>
public abstract class Waitable
{
    public abstract bool keepWaiting { get; }
}
