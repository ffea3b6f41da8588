/*
 * Feeds DrawingPace steps of a fiftieth of a second, 20 ms, and counts the frames it lets through,
 * so no real clock is involved. The pace carries state from one call to the next, so the order of
 * calls matters within a test. xUnit builds a new instance for each case, which gives each a fresh
 * pace.
 */
using Velmora.Desktop.Windowing;

namespace Velmora.Desktop.Tests;

public sealed class DrawingPaceTests
{
    private const int FRAMES_A_SECOND = 50;

    private static readonly TimeSpan frameTime = TimeSpan.FromSeconds(1.0 / FRAMES_A_SECOND);

    private readonly DrawingPace pace = new();

    [Theory]
    [InlineData(true, false, FRAMES_A_SECOND)]
    [InlineData(false, false, DrawingPace.UNFOCUSED_FRAMES_A_SECOND)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 0)]
    public void ASecondOfFramesIsDrawnAsTheWindowIsSeen(bool isFocused, bool isCovered, int drawn)
    {
        // The count starts after one focused frame, not on a fresh pace, whose first frame is due
        // even when unfocused.
        pace.IsDue(frameTime, isFocused: true, isCovered: false);
        Assert.Equal(drawn, framesDrawn(FRAMES_A_SECOND, isFocused, isCovered));
    }

    [Fact]
    public void TheNextFrameIsDrawnOnceTheWindowIsFocusedOrUncovered()
    {
        Assert.True(pace.IsDue(frameTime, isFocused: false, isCovered: false));
        Assert.False(pace.IsDue(frameTime, isFocused: false, isCovered: false));
        Assert.True(pace.IsDue(frameTime, isFocused: true, isCovered: false));

        // 600 frames of 20 ms are 12 seconds under cover without one drawn, yet the first
        // uncovered frame is due at once.
        Assert.Equal(0, framesDrawn(600, isFocused: false, isCovered: true));
        Assert.True(pace.IsDue(frameTime, isFocused: false, isCovered: false));
    }

    private int framesDrawn(int frames, bool isFocused, bool isCovered) =>
        Enumerable.Range(0, frames).Count(_ => pace.IsDue(frameTime, isFocused, isCovered));
}
