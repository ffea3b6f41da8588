/*
 * Checks how sound files become clips and whether the shipped sounds are fit to play. Damaged
 * copies are written to the sandbox's data folder and must load as null. The music is compared
 * with a separate decoding by NVorbis and then examined around its loop point, while the effects
 * are measured sample by sample. Each test makes its own SandboxHost before loading, as the
 * folders come from it.
 */
using NVorbis;
using Velmora.Engine.Audio;
using Velmora.Sandbox;

namespace Velmora.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData("Sounds/UiError.wav", 0)]
    [InlineData("Sounds/UiError.wav", 30)]
    [InlineData("Sounds/UiError.wav", 1000)]
    [InlineData("Music/Theme.ogg", 0)]
    [InlineData("Music/Theme.ogg", 100)]
    public void AMissingOrCutOffFileIsNoClip(string original, int keptBytes)
    {
        using var host = new SandboxHost();
        var path = Path.Combine(host.DataFolder, "Cut");
        Assert.Null(AudioClip.Load(path));

        var bytes = File.ReadAllBytes(Path.Combine(host.ContentFolder, "Audio", original));
        // The load path has no extension, so the loader has to find the cut file by itself. The
        // original must hold at least keptBytes bytes, or the range throws.
        File.WriteAllBytes(path + Path.GetExtension(original), bytes[..keptBytes]);
        Assert.Null(AudioClip.Load(path));
    }

    [Fact]
    public void StreamedMusicSoundsLikeTheWholeFileAlsoAcrossItsLoop()
    {
        using var host = new SandboxHost();
        using var reader = new VorbisReader(Path.Combine(host.ContentFolder, "Audio", "Music", "Theme.ogg"));
        var whole = new float[reader.TotalSamples * reader.Channels];
        Assert.Equal(whole.Length, reader.ReadSamples(whole));

        var mixer = new AudioMixer();
        mixer.Play(AudioClip.Load("Audio/Music/Theme")!, loop: true);
        // The extra 10,000 values run past the end of the music, so the modulo below compares them
        // with its beginning.
        var heard = new float[whole.Length + 10_000];
        mixer.Mix(heard);

        // The tolerance leaves room for rounding to 16 bits, where one step is 1/32768, about
        // 0.00003.
        Assert.InRange(heard.Select((sample, i) => Math.Abs(sample - whole[i % whole.Length])).Max(), 0, 1e-4);
    }

    [Fact]
    public void EveryEffectIsAudibleUnclippedCentredAndSilentAtBothEnds()
    {
        using var host = new SandboxHost();
        var files = Directory.GetFiles(Path.Combine(host.ContentFolder, "Audio", "Sounds"));

        Assert.Equal(24, files.Length);
        Assert.All(files, file =>
        {
            var clip = AudioClip.Load("Audio/Sounds/" + Path.GetFileNameWithoutExtension(file))!;
            var samples = clip.Samples.ToArray().Select(sample => sample / 32768.0).ToArray();
            Assert.InRange(clip.Length, 0.05, 10);
            Assert.InRange(samples.Max(Math.Abs), 0.05, 0.9);
            Assert.Equal(0, samples.Average(), 0.001);
            Assert.All([.. samples[..4], .. samples[^64..]], sample => Assert.Equal(0, sample, 0.001));
        });
    }

    [Fact]
    public void TheMusicIsDecodedInTheBackgroundAndLoopsWithoutASeam()
    {
        using var host = new SandboxHost();
        var theme = AudioClip.Load("Audio/Music/Theme")!;
        Assert.Same(theme, AudioClip.Load("Audio/Music/Theme"));
        Assert.Equal(96 * theme.SampleRate, theme.Frames);

        var mixer = new AudioMixer();
        var output = new float[512];
        mixer.Play(theme, loop: true);
        // Decoding may still be under way, so blocks are mixed until one holds sound, for a minute
        // at most.
        Assert.True(System.Threading.SpinWait.SpinUntil(isHeard, TimeSpan.FromMinutes(1)));

        // Across the seam, neither channel moves further than it does between the samples around it.
        short[] around = [.. theme.Samples[^1000..], .. theme.Samples[..1000]];
        // Left and right samples alternate, so a channel's next sample lies two places on. The
        // seam is between indexes 999 and 1000, and just the steps starting at 998 and 999 cross
        // it.
        var steps = around.Zip(around.Skip(2), (from, to) => Math.Abs(to - from)).ToArray();
        Assert.InRange(steps[998..1000].Max(), 0, Math.Min(steps[..998].Max(), steps[1000..].Max()));

        bool isHeard()
        {
            mixer.Mix(output);
            return output.Any(sample => sample != 0);
        }
    }
}
