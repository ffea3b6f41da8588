/*
 * Activates several owned boosts of one kind in a single step. Init takes the boost from the data,
 * fills the texts and starts the count at 1. The plus and minus buttons then go through setCount,
 * the one place that changes the count, which also renews the text and decides which of the two
 * may be pressed next. OK passes the final count to ShopService and closes the popup.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Boosts;

public sealed record MultipleBoostActivatePopupData(BoostConfig Config) : BasePopupData;

/// <summary>Lets the player choose how many owned boosts of one kind to activate at once.</summary>
public sealed class MultipleBoostActivatePopup : ClosablePopup
{
    private readonly Widget pictureHolder = new();
    private readonly Label incomeText = Kit.Strong(22, Palette.Gold);
    private readonly Label multiplierTimeText = Kit.Strong(22, Palette.Coins);
    private readonly Label currentCountText = Kit.Strong(30);
    private ShopService shopService = null!;
    private UserData userData = null!;
    private BoostConfig currentBoostData = null!;
    private int currentBoostsCount;

    /// <summary>
    /// Has no caption yet: Init writes it, because it contains the multiplier.
    /// </summary>
    public KitButton OkButton { get; } = Kit.Button(Tone.Confirm, icon: "bolt");

    public KitButton MinusButton { get; } = Kit.IconButton("minus", Tone.Navigate, 54);

    public KitButton PlusButton { get; } = Kit.IconButton("plus", Tone.Navigate, 54);

    public override void Init(BasePopupData? data)
    {
        currentBoostData = ((MultipleBoostActivatePopupData)data!).Config;
        pictureHolder.Add(BoostLook.Showcase(currentBoostData));
        incomeText.Text = $"x{currentBoostData.Multiplier} {Words.Get("income")}";
        // The time of a single boost; it does not change with the count.
        multiplierTimeText.Text = BoostLook.DurationText(currentBoostData.Duration);
        OkButton.Text = Words.Format("use", currentBoostData.Multiplier);
        // Comes after currentBoostData is set, because setCount looks up the owned number by its
        // id.
        setCount(1);
    }

    protected override Widget Build() => Dialog(
        Kit.Title("use-this-boost"),
        new Column(gap: 18)
        {
            pictureHolder,
            new Row(gap: 20) { incomeText, new TimeRow(multiplierTimeText) },
            new Row(gap: 10)
            {
                MinusButton.Does(() => setCount(currentBoostsCount - 1)),
                Kit.Well(currentCountText).Wide(132),
                PlusButton.Does(() => setCount(currentBoostsCount + 1)),
            },
            OkButton.Does(activate).Wide(260),
        });

    [Inject]
    private void construct(ShopService shopService, UserData userData) =>
        (this.shopService, this.userData) = (shopService, userData);

    /// <summary>
    /// Does not limit the count itself; the range is kept by disabling the buttons at its ends.
    /// With 3 owned, "1/3" disables minus, "2/3" allows both and "3/3" disables plus. With 1 owned,
    /// both are disabled.
    /// </summary>
    private void setCount(int count)
    {
        var owned = userData.Inventory.CountOf(currentBoostData.Id);
        currentBoostsCount = count;
        currentCountText.Text = $"{count}/{owned}";
        MinusButton.Interactable = count > 1;
        PlusButton.Interactable = count < owned;
    }

    private void activate()
    {
        // One call for the whole count, not one for each boost.
        shopService.ActivateBoost(currentBoostData.Id, currentBoostsCount);
        ClosePopup();
    }
}
