namespace Velmora.Engine.Audio;

/// <summary>Voices that share a volume, which is set through <see cref="AudioMixer.SetFloat"/>.</summary>
public sealed class AudioGroup
{
    internal AudioGroup()
    {
    }

    internal float Decibels { get; set; }

    internal float Gain => Decibels > AudioMixer.SILENT_DECIBELS ? MathF.Pow(10, Decibels / 20) : 0;
}
