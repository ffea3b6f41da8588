using Velmora.Economy.Config;
using Velmora.Economy.Model;

namespace Velmora.Game.Ui.Screens;

/// <summary>Deep space, behind whatever is shown while no planet is open.</summary>
public sealed class AreasScreen : BaseScreen
{
    public const string BACKDROP = "Map/backdrop";

    private IReadOnlyList<AreaConfig> areas = [];
    private UserData? userData;

    public AreasScreen() => this.With(new Image(BACKDROP)).Hidden();

    public event Action<int>? OnAreaSelected;

    public void Init(IReadOnlyList<AreaConfig> areas, UserData userData) =>
        (this.areas, this.userData) = (areas, userData);

    /// <summary>Chooses a planet, if it exists and is the player's.</summary>
    public void Select(int areaId)
    {
        if (areas.Any(area => area.Id == areaId) && userData?.UnlockedAreaIds.Contains(areaId) == true)
        {
            OnAreaSelected?.Invoke(areaId);
        }
    }

    public override void Show() => Active = true;

    public override void Hide() => Active = false;
}
