/*
 * Checks the mixer's arithmetic without a sound device, by calling Mix directly and reading the
 * numbers it writes. Most inputs come from level, a clip of one constant value, so a change in the
 * output shows a change in gain or in the set of playing voices. The mixer keeps its voices and
 * group volumes between calls, so the order of Play, SetFloat and mix within a test matters.
 */
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const string SFX = "sfxVolume";
    private const int BLOCK = 2000;

    private readonly AudioMixer mixer = new();

    [Fact]
    public void EachGroupFollowsItsOwnParameter()
    {
        mixer.SetFloat(SFX, -20);
        mixer.SetFloat("musicVolume", -80);
        mixer.Play(level(0.5), mixer.Group(SFX));
        mixer.Play(level(0.5), mixer.Group("musicVolume"));
        mixer.Play(level(0.25));

        Assert.Equal(-20, mixer.GetFloat(SFX));
        // -20 dB is a gain of 0.1, so the first voice adds 0.5 * 0.1 = 0.05. The group at -80 adds
        // nothing measurable, and the voice without a group keeps its full 0.25.
        Assert.All(mix(), sample => Assert.Equal(0.05 + 0.25, sample, 1e-4));
    }

    [Theory]
    [InlineData(false, 44_100, new[] { 0, 8, 16, 24, 0, 0, 0, 0 })]
    [InlineData(true, 44_100, new[] { 0, 8, 16, 24, 0, 8, 16, 24 })]
    [InlineData(true, 22_050, new[] { 0, 8, 8, 16, 16, 24, 8, 16 })]
    public void AClipEndsOrLoopsAtItsOwnRate(bool loop, int sampleRate, int[] expected)
    {
        var voice = mixer.Play(new AudioClip([0, 8, 16, 24], channels: 2, sampleRate), loop: loop);

        Assert.Equal(expected, mix(frames: 4).Select(sample => (int)(sample * 32768)));
        Assert.Equal(loop, voice.IsPlaying);
    }

    [Fact]
    public void EveryWayOfFallingSilentGlides()
    {
        // Muting the group has to come last, because it would silence the voices of later rounds
        // too.
        Action<Voice>[] ways =
            [voice => voice.Stop(), voice => voice.Paused = true, _ => mixer.StopAll(), _ => mixer.SetFloat(SFX, -80)];
        foreach (var silence in ways)
        {
            var voice = mixer.Play(level(0.5), mixer.Group(SFX));
            mix();
            silence(voice);
            var output = mix();

            Assert.Equal(0.5, output[0], 0.002);
            // A sudden cut would show as a jump of 0.5 between neighbouring samples, which is
            // heard as a click.
            Assert.All(output.Zip(output.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.002));
            Assert.Equal(0, output[^1]);
        }
    }

    [Fact]
    public void APausedVoiceKeepsItsPlaceAndAMutedOneRunsOn()
    {
        var voice = mixer.Play(level(0.5, frames: 3 * BLOCK), mixer.Group(SFX));
        mix();
        mixer.Paused = true;
        // Ten blocks are more than the whole clip of three, so a voice that ran on while paused
        // would have ended here.
        Assert.Equal(0, mix(10 * BLOCK)[^1]);

        mixer.Paused = false;
        Assert.Equal(0.5, mix()[^1], 1e-4);

        mixer.SetFloat(SFX, -80);
        mix();
        // The blocks before the pause, after it and after muting add up to the clip's three, so
        // the voice has reached its end unheard.
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void ALoudMixStaysWithinFullScaleAndAllocatesNothing()
    {
        for (var i = 0; i < 10; i++)
        {
            mixer.Play(level(0.9), mixer.Group(SFX));
        }

        // This first call also creates the output array, which the measured call reuses so that
        // the test itself allocates nothing in between. Ten voices of 0.9 sum to 9 and must be
        // limited to 1.
        var output = mix();
        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Mix(output);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.All(output, sample => Assert.InRange(sample, 0.9, 1));
    }

    [Theory]
    [InlineData(1, AudioMixer.MAX_VOICES_OF_A_CLIP)]
    [InlineData(100, AudioMixer.MAX_VOICES - 2)]
    public void WithoutADeviceOldEffectsMakeWayButMusicAndVideoStay(int clipCount, int survivors)
    {
        var music = mixer.Play(level(0.1), mixer.Group("musicVolume"), loop: true);
        var video = mixer.Play(level(0.1));
        var clips = Enumerable.Range(0, clipCount).Select(_ => level(0.1)).ToList();

        var effects = Enumerable.Range(0, 500).Select(i => mixer.Play(clips[i % clipCount], mixer.Group(SFX))).ToList();

        // Mix is not called before this, so Play itself has to end the oldest effects.
        Assert.Equal(effects[^survivors..], effects.Where(voice => voice.IsPlaying));
        Assert.True(music.IsPlaying && video.IsPlaying);
    }

    /// <summary>
    /// The value must stay below 1, since 1 * 32768 no longer fits a short.
    /// </summary>
    private static AudioClip level(double value, int frames = 10 * BLOCK) =>
        new([.. Enumerable.Repeat((short)(value * 32768), frames)], channels: 1, AudioMixer.SAMPLE_RATE);

    private float[] mix(int frames = BLOCK)
    {
        var output = new float[frames * AudioMixer.CHANNELS];
        mixer.Mix(output);
        return output;
    }
}
