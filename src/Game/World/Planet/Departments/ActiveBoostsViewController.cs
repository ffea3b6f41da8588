using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>Pictures the two strongest kinds of boost that are running, and opens the inventory.</summary>
public sealed class ActiveBoostsViewController : Node
{
    private static readonly int[] picturedMultipliers = [10, 5, 2];

    private readonly Sprite noBoostSprite = Sprite.Load("Boosts/none");
    private Area area = null!;
    private UserData userData = null!;

    public ActiveBoostsViewController()
    {
        BoostButton = new Button2D(new SpriteRenderer { Size = Sheet.Size(56, 56) });
        this.With(
            Bobbing.Hovering(0.02f, period: 2.3).With(SecondBoostSprite.Placed(-20, -10)),
            BoostButton,
            BoostText.Placed(12, 20));
    }

    public Button2D BoostButton { get; }

    public SpriteRenderer SecondBoostSprite { get; } = new() { Size = Sheet.Size(40, 40), Rotation = 14 };

    public Label BoostText { get; } = Kit.Outlined(17);

    protected override void OnStart()
    {
        BoostButton.onClick.AddListener(showInventoryOfBoosts);
        area.OnBoostsUpdated += onBoostsUpdated;
        WhenDestroyed(() => area.OnBoostsUpdated -= onBoostsUpdated);
        userData.OnBoostUpdated += onBoostsUpdated;
        WhenDestroyed(() => userData.OnBoostUpdated -= onBoostsUpdated);
        onBoostsUpdated();
    }

    [Inject]
    private void construct(AreaService areaService, UserData userData) =>
        (area, this.userData) = (areaService.RequireCurrentArea(), userData);

    private void onBoostsUpdated()
    {
        var boosts = area.ActiveBoosts;
        var pictures = picturedMultipliers
            .Select(multiplier => boosts.LastOrDefault(boost => boost.Multiplier == multiplier))
            .OfType<Boost>()
            .Select(boost => SpriteDictionary.Boosts.GetSpriteById(boost.Config.AssetsId))
            .ToList();
        BoostButton.SetSprite(boosts.Count == 0 ? noBoostSprite : pictures.FirstOrDefault());
        SecondBoostSprite.Sprite = pictures.ElementAtOrDefault(1);
        SecondBoostSprite.Active = pictures.Count > 1;
        BoostText.Active = boosts.Count > 0;
        BoostText.Text = $"x{boosts.Sum(boost => boost.Multiplier).ToText()}";
    }

    private void showInventoryOfBoosts()
    {
        // WIRE: ShowPopup<BoostInventoryPopup>; its callback: held < 2 ? ShopService.ActivateBoost(id, 1) : the flow.
    }
}
