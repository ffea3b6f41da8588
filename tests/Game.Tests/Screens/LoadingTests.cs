/*
 * Checks that the loading screen's name lights up with the progress and that a hide still pending
 * cannot close a screen shown again.
 */
using Velmora.Game.Ui.Loading;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Screens;

public sealed class LoadingTests
{
    [Fact]
    public void TheNameLightsUpLetterByLetter()
    {
        using var game = TestGame.Start(Saves.OneShaft);
        var name = game.Find<LoadingAnimation>();

        // The sums run over seven letters: 50 and 99 light the same 3 8/14, 101 lights all and -1
        // none.
        foreach (var (progress, lit) in new[] { (50, 3 + (8 / 14f)), (99, 3 + (8 / 14f)), (101, 7), (-1, 0) })
        {
            name.Progress = progress;
            Assert.Equal(lit, Enumerable.Range(0, 7).Sum(name.LetterProgress), precision: 4);
        }
    }

    [Fact]
    public void ShowingItAgainCancelsAPendingHide()
    {
        using var game = TestGame.Start(Saves.OneShaft);
        var view = game.Find<LoadingView>();

        foreach (var isOn in new[] { true, false, true })
        {
            view.SetState(isOn);
        }

        game.Run(1);
        Assert.True(view.Active);
    }
}
