/*
 * Adds shorthand members to TestGame for the planet tests, reading the current area view on each
 * access and scrolling the camera to a shaft by its index.
 */
using Velmora.Game.World.Planet;
using Velmora.Game.World.Planet.Departments;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Planet;

internal static class PlanetPlay
{
    extension(TestGame game)
    {
        public AreaView View => game.Flow.AreaView!;

        public BuyBehaviour Offer => game.View.BuyBehaviour;

        public MineController Shaft(int index) => game.View.MinerControllers[index];

        public void ScrollToShaft(int index)
        {
            // Shaft positions are multiples of MineOffset, so index 0 is the origin; the 0.4
            // seconds let the game catch up before a tap.
            game.Flow.CameraManager.MoveToPosition(game.View.MineOffset * index);
            game.Run(0.4);
        }
    }
}
