/*
 * Checks that a clip written by `Mp4Writer` plays back through `VideoClip`, and that a damaged
 * file ends in a `VideoException`. `write` builds a small three-frame file in memory, which the
 * tests play as it stands or first alter or cut short. `play` opens a file and decodes at both
 * ends of the clip, so damage in the frames comes to light as well as damage in the headers.
 */
using System.Text;
using SkiaSharp;
using Velmora.Engine.Audio;
using Velmora.Engine.Video;
using Velmora.Workbench.Media.Files;

namespace Velmora.Engine.Tests.Video;

public sealed class VideoClipTests
{
    private static readonly AudioClip sound = new([1, -2, 300, -400, 5000, -6000], channels: 2, sampleRate: 22_050);

    [Fact]
    public void AWrittenClipComesBackWithItsFramesOnTimeAndItsSound()
    {
        using var clip = new VideoClip(write(sound));

        // Three frames at 4 a second last 3 / 4 = 0.75 s.
        Assert.Equal((32, 16, 0.75), (clip.Width, clip.Height, clip.Duration));
        Assert.Equal((2, 22_050), (clip.Sound!.Channels, clip.Sound.SampleRate));
        Assert.Equal(sound.Samples, clip.Sound.Samples);
        // A frame holds for 0.25 s, so 0.24 still shows the first and 0.25 the second. Times
        // outside the clip give its first or last frame, and the closing 0 goes back after the end
        // was shown. JPEG is lossy, hence the tolerance of 4.
        foreach (var (seconds, red) in new[] { (-1, 0), (0.24, 0), (0.25, 100), (0.6, 200), (99, 200), (0, 0) })
        {
            using var picture = SKBitmap.FromImage(clip.FrameAt(seconds));
            Assert.InRange(picture.GetPixel(31, 15).Red, red - 4, red + 4);
        }

        using var silent = new VideoClip(write(null));
        Assert.Null(silent.Sound);
    }

    [Theory]
    [InlineData("mp4v", "avc1", "not Motion JPEG")]
    [InlineData("\u006C\u0011", "\u0020\u0011", "not Motion JPEG")]
    [InlineData("ipcm", "mp4a", "not 16-bit PCM")]
    [InlineData("vide", "text", "no picture")]
    [InlineData("\u00FF\u00D8", "??", "frame")]
    public void WhatCannotBePlayedIsRefusedWithTheReason(string bytes, string replacement, string reason)
    {
        // Latin-1 turns each byte into one character and back unchanged. The replacements are as
        // long as what they replace, so nothing else in the file moves.
        var file = Encoding.Latin1.GetString(write(sound)).Replace(bytes, replacement, StringComparison.Ordinal);

        Assert.Contains(reason, Assert.Throws<VideoException>(() => play(Encoding.Latin1.GetBytes(file))).Message);
    }

    [Fact]
    public void AMissingOrCutOffFileIsRefused()
    {
        Assert.Throws<VideoException>(() => VideoClip.Open(Path.Combine(AppContext.BaseDirectory, "missing.mp4")));

        var file = write(sound);
        // Covers each length from the empty file to one byte short of the whole.
        Assert.All(Enumerable.Range(0, file.Length), kept => Assert.Throws<VideoException>(() => play(file[..kept])));
    }

    [Theory]
    [InlineData(0x00)]
    [InlineData(0x01)]
    [InlineData(0x7F)]
    [InlineData(0xFF)]
    public void NoWrongByteCausesAnotherFailureOrALargeAllocation(byte wrong)
    {
        var original = write(sound);
        for (var at = 0; at < original.Length; at++)
        {
            // The copy is made before the count starts, so it is not charged to the player.
            byte[] file = [.. original];
            file[at] = wrong;
            var before = GC.GetAllocatedBytesForCurrentThread();

            var failure = Record.Exception(() => play(file));

            // Some bytes do not matter for playing, so no failure at all is accepted too.
            Assert.True(failure is null or VideoException, $"Byte {at}: {failure}");
            // The limit is 1 MiB of managed memory, so a corrupt length must not be used as a
            // buffer size unchecked.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }
    }

    private static byte[] write(AudioClip? audio)
    {
        var writer = new Mp4Writer(width: 32, height: 16, framesPerSecond: 4);
        foreach (var red in new byte[] { 0, 100, 200 })
        {
            writer.AddFrame(canvas => canvas.Clear(new SKColor(red, 50, 50)));
        }

        return writer.Encode(audio);
    }

    private static void play(byte[] file)
    {
        using var clip = new VideoClip(file);
        clip.FrameAt(0);
        clip.FrameAt(clip.Duration);
    }
}
