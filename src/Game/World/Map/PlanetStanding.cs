using Velmora.Economy.Model;

namespace Velmora.Game.World.Map;

/// <summary>How far a planet is on its way to being the player's.</summary>
internal static class PlanetStanding
{
    extension(Area area)
    {
        public bool IsBeingColonised => area.UnlockingTimer is { Expired: false };

        public bool IsOwnedBy(UserData userData) => area.Config.IsFree || userData.UnlockedAreaIds.Contains(area.Id);
    }
}
