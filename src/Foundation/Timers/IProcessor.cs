namespace Velmora.Foundation.Timers;

/// <summary>Something advanced by each frame's time span.</summary>
public interface IProcessor
{
    void Tick(TimeSpan delta);
}
