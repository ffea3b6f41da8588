/*
 * Sums up the boosts running in the current area on one button: a picture of the strongest, a
 * smaller one of the next, and the total multiplier. Both the area and the player's data announce
 * changes, and either one makes onBoostsUpdated rebuild the whole display from the area's list. A
 * tap opens the inventory, which gets onActivateBoost as its callback, so that a boost chosen
 * there is activated from here.
 */
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>Pictures the two strongest kinds of boost that are running, and opens the inventory.</summary>
public sealed class ActiveBoostsViewController : Node
{
    /// <summary>
    /// Strongest first. This order decides which picture goes on the button and which beside it.
    /// </summary>
    private static readonly int[] picturedMultipliers = [10, 5, 2];

    private readonly Sprite noBoostSprite = Sprite.Load("Boosts/none");
    private readonly SpriteRenderer plate = Button2D.Face(Tone.Gold, 52, 54).Placed(0, 2);
    private Area area = null!;
    private PopupService popupService = null!;
    private UserData userData = null!;
    private ShopService shopService = null!;
    private PopupFlowService popupFlowService = null!;

    public ActiveBoostsViewController()
    {
        BoostButton = new Button2D(new SpriteRenderer { Size = Sheet.Size(44, 44) }, Sheet.Size(52, 52));
        this.With(
            plate,
            Bobbing.Hovering(0.02f, period: 2.3).With(SecondBoostSprite.Placed(-28, -12)),
            BoostButton,
            BoostText.Placed(0, 26));
    }

    public Button2D BoostButton { get; }

    public SpriteRenderer SecondBoostSprite { get; } = new() { Size = Sheet.Size(34, 34), Rotation = 14 };

    public Label BoostText { get; } = Kit.Outlined(16);

    protected override void OnStart()
    {
        // The injected services have to be in place by now. Each subscription is paired with its
        // removal, since the area and the player's data could otherwise keep calling a destroyed
        // node. The direct call at the end shows boosts that were already running.
        BoostButton.onClick.AddListener(showInventoryOfBoosts);
        area.OnBoostsUpdated += onBoostsUpdated;
        WhenDestroyed(() => area.OnBoostsUpdated -= onBoostsUpdated);
        userData.OnBoostUpdated += onBoostsUpdated;
        WhenDestroyed(() => userData.OnBoostUpdated -= onBoostsUpdated);
        onBoostsUpdated();
    }

    [Inject]
    private void construct(
        AreaService areaService,
        PopupService popupService,
        UserData userData,
        ShopService shopService,
        PopupFlowService popupFlowService)
    {
        (area, this.popupService, this.userData) = (areaService.RequireCurrentArea(), popupService, userData);
        (this.shopService, this.popupFlowService) = (shopService, popupFlowService);
    }

    private void onBoostsUpdated()
    {
        var boosts = area.ActiveBoosts;
        // Takes one picture for each multiplier, from the last boost in the list that has it, and
        // drops the multipliers that nothing matches. With boosts of 2, 2 and 10 running, the
        // pictures are those of the 10 and of the later 2.
        var pictures = picturedMultipliers
            .Select(multiplier => boosts.LastOrDefault(boost => boost.Multiplier == multiplier))
            .OfType<Boost>()
            .Select(boost => SpriteDictionary.Boosts.GetSpriteById(boost.Config.AssetsId))
            .ToList();
        plate.Sprite = Kit.ButtonFace(boosts.Count == 0 ? Tone.Gold : Tone.Neutral);
        BoostButton.SetSprite(boosts.Count == 0 ? noBoostSprite : pictures.FirstOrDefault());
        SecondBoostSprite.Sprite = pictures.ElementAtOrDefault(1);
        SecondBoostSprite.Active = pictures.Count > 1;
        BoostText.Active = boosts.Count > 0;
        // Multipliers are added, not multiplied, and repeated ones count too: 10, 2 and 2 give
        // x14.
        BoostText.Text = $"x{boosts.Sum(boost => boost.Multiplier).ToText()}";
    }

    private void showInventoryOfBoosts() =>
        popupService.ShowPopup<BoostInventoryPopup>(new BoostInventoryPopupData(onActivateBoost));

    private void onActivateBoost(int configId)
    {
        // With two or more in stock, a popup takes over. A single one is activated at once, and a
        // boost that is missing from the inventory counts as 0 and goes the same way.
        if (userData.Inventory.Boosts.GetValueOrDefault(configId) < 2)
        {
            shopService.ActivateBoost(configId, 1);
        }
        else
        {
            popupFlowService.ShowMultipleBoostActivatePopup(configId);
        }
    }
}
