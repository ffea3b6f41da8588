using Velmora.Economy.Config;
using Velmora.Foundation.Timers;

namespace Velmora.Game.Ui.Popups.Boosts;

/// <summary>The card of a boost: on sale, in the inventory or running.</summary>
public sealed class BoostItem : Widget
{
    private readonly Image iconImage = new Image().Sized(56, 56);
    private readonly Label multiplierText = Kit.Outlined(25);
    private readonly Label durationText = Kit.Strong(16, Palette.Coins);
    private readonly Label ownCount = Kit.Outlined(13);
    private readonly Widget own;

    public BoostItem()
    {
        var picture = new Row(gap: 0) { iconImage, multiplierText };
        Add(Kit.Card(new Column(gap: 2) { picture, durationText, BuyButton.High(40).Spaced(new Insets(0, 2, 0, 0)) }))
            .Padded(new Insets(7, 8, 7, 10));
        own = Add(Kit.Pill(ownCount).Floating(Anchor.TopRight, -2, 3).Hidden());
        BuyButton.Face.Padding = BuyButton.Face.Padding with { Left = 6, Right = 6 };
        BuyButton.Does(() => OnBuySelected?.Invoke(ConfigId));
    }

    public BoostItem(BoostConfig config)
        : this() => Init(config.Id, config.Price, config.Multiplier, config.Duration, config.Picture());

    /// <summary>Raised by the button, with <see cref="ConfigId"/>.</summary>
    public event Action<int>? OnBuySelected;

    public int ConfigId { get; private set; }

    public PriceButton BuyButton { get; } = new(Tone.Confirm, Currency.Gold);

    /// <param name="duration">In seconds.</param>
    public void Init(int configId, double price, int multiplier, double duration, Sprite? sprite)
    {
        ConfigId = configId;
        iconImage.Sprite = sprite;
        multiplierText.Text = $"x{multiplier}";
        durationText.Text = BoostLook.DurationText(duration);
        BuyButton.Price.Show(price);
    }

    /// <summary>Makes it an inventory card, which shows how many are owned in place of the price.</summary>
    public void SetOwnCount(int count)
    {
        own.Active = count > 0;
        ownCount.Text = $"{MultiLanguageManager.GetWord("own", "OWN")}: {count}";
        (BuyButton.Price.Active, BuyButton.Caption.Active) = (false, true);
        BuyButton.Label.Style = BuyButton.Label.Style with { Size = 15 };
        (BuyButton.Tone, BuyButton.Text) = count > 0
            ? (Tone.Gold, MultiLanguageManager.GetWord("boost-now", "BOOST NOW"))
            : (Tone.Neutral, MultiLanguageManager.GetWord("get-some", "GET SOME"));
    }

    public void ButtonState(bool isShown) => BuyButton.Active = isShown;

    /// <summary>Counts down in place of the duration. The card goes when the time is up.</summary>
    public void SetupTimer(Timer timer) => durationText.CountDown(timer, Destroy);
}
