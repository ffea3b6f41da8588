using Velmora.Game.Ui.Tutorial;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>A new game, at every tap that the tutorial asks for.</summary>
internal sealed class TutorialShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = studio.Start(Saves.None);
        var taps = 0;
        var player = new NewPlayer(game)
        {
            BeforeTap = _ => studio.Take(game, $"tutorial-{++taps:00}-step-{FtueManager.Instance!.ftueState}"),
        };
        player.PlayUntilStep(NewPlayer.FINISHED);
    }
}
