using Velmora.Economy.Model;
using Velmora.Workbench.Balance.Bosses;
using Velmora.Workbench.Balance.Pacing;

namespace Velmora.Workbench.Tests.Balance;

public sealed class ManagerConfigDictionaryTests
{
    [Fact]
    public void ADepartmentGetsTheBossesOfTheFirstTableOfItsKind()
    {
        using var game = new Playthrough();
        var (planet, kinds) = (game.OpenPlanet, game.Managers.GetNotStandardManagers());
        var bosses = new ManagerConfigDictionary
        {
            [game.Areas.Areas[1].Lift.Config] = new([kinds[0], kinds[1]]),
            [planet.Lift.Config] = new([kinds[2]]),
        };

        Assert.Equal(2, bosses.GetManagerGainDataCount(planet.Lift));
        Assert.Same(kinds[1], bosses.GetManager(planet.Lift, 1));
        Assert.Same(kinds[2], bosses.GetManagerConfigById(kinds[2].Id));
        Assert.Null(bosses.GetManagerConfigById(typeof(Lift), kinds[2].Id));
        var none = Assert.Throws<KeyNotFoundException>(() => bosses.GetManager(planet.Warehouse, 3));
        Assert.Equal("No managers for Warehouse on index 3", none.Message);
    }
}
