/*
 * Opens a stream on the default output, from which SDL asks for samples by calling feed on the
 * device's thread. The mixer reaches that static callback through a handle, which has to exist
 * before the stream opens and outlive it. A failure to open is logged, not thrown.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Velmora.Engine.Audio;
using Velmora.Foundation.Hosting;
using static SDL.SDL3;

namespace Velmora.Desktop.Sound;

/// <summary>Plays a mixer on the default sound device. Where there is none, it does nothing.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>
    /// Counted in floats over all channels, not in bytes: two channels would make 1024 floats, or
    /// 4096 bytes.
    /// </summary>
    private const int BLOCK_SAMPLES = 512 * AudioMixer.CHANNELS;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, as Dispose changes the struct and would otherwise act on a copy.
    /// </summary>
    private GCHandle<AudioMixer> mixerHandle;

    public SoundDevice(AudioMixer mixer)
    {
        AlsaMessages.Silence();
        mixerHandle = new GCHandle<AudioMixer>(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.CHANNELS,
            freq = AudioMixer.SAMPLE_RATE,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &feed, GCHandle<AudioMixer>.ToIntPtr(mixerHandle));
        }

        Log.Info(stream is null ? $"No sound: {SDL_GetError()}" : $"Sound driver: {SDL_GetCurrentAudioDriver()}.");
        // SDL opens the device paused, so nothing plays until this call.
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // This waits for the device's thread, which uses the handle.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BLOCK_BYTES = BLOCK_SAMPLES * sizeof(float);
        var mixer = GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target;
        var block = stackalloc float[BLOCK_SAMPLES];
        try
        {
            // Whole blocks are sent, rounding up: with blocks of 4096 bytes, a request for 5000
            // gets 8192, and the stream queues the surplus. A request for zero mixes nothing.
            for (var sent = 0; sent < bytesWanted; sent += BLOCK_BYTES)
            {
                mixer.Mix(new Span<float>(block, BLOCK_SAMPLES));
                SDL_PutAudioStreamData(stream, (nint)block, BLOCK_BYTES);
            }
        }
        catch (Exception exception)
        {
            // Thrown into native code, it would end the process with nothing saved.
            Log.Fault(exception);
        }
    }
}
