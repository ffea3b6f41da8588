namespace Velmora.Game.World.Audio;

/// <summary>The handle of one playing effect.</summary>
public sealed class SoundController(AudioElement source)
{
    public AudioElement Source => source;

    public bool IsCompleted { get; private set; }

    /// <summary>Ends the effect early; does nothing once it is over.</summary>
    public void Stop()
    {
        if (!IsCompleted)
        {
            source.StopAudio();
            Complete();
        }
    }

    public void Complete() => IsCompleted = true;
}
