using Velmora.Economy.Config;
using Velmora.Game.Ui.Popups.Boosts;

namespace Velmora.Game.Ui.Popups.Store;

/// <summary>An offer of some hours' income at once: for gold or, when it has no price, for a video.</summary>
public sealed class IdleBoostItem : Widget
{
    public const string AD_WATCHED_TIME_KEY = "IdleBoostItem.AdWatchedTime";

    private const string FREE_TEXT_LOCALIZATION_KEY = "free";
    private const int AD_DELAY = 1800;

    /// <param name="coins">What it would pay now.</param>
    public IdleBoostItem(IdleBoostConfig config, double coins)
    {
        Id = config.Id;
        BuyButton = config.Price == 0 ? videoButton() : priceButton(config.Price);
        var duration = TimeSpan.FromSeconds(config.Duration).FormatDuration();
        var idleCashText = new Amount(Currency.Coins, 20) { Justify = Align.Start };
        idleCashText.Show(coins);
        Add(Kit.Card(new Row(gap: 10)
        {
            new Image(SpriteDictionary.IdleOffers.GetSpriteById(config.AssetsId)).Sized(68, 68),
            new Column(gap: 4)
            {
                Kit.Strong(17, Palette.Coins, Align.Start).Saying(duration),
                idleCashText,
            }.Growing(),
            BuyButton.Wide(140),
        }));
    }

    /// <summary>Raised with <see cref="Id"/> when the price is tapped or the video has been watched.</summary>
    public event Action<int>? OnBuy;

    public int Id { get; }

    public KitButton BuyButton { get; }

    private VideoOfferButton videoButton() => new(
        new VideoOffer(AD_WATCHED_TIME_KEY, TimeSpan.FromSeconds(AD_DELAY)),
        Words.Get(FREE_TEXT_LOCALIZATION_KEY),
        buy);

    private PriceButton priceButton(double price)
    {
        var button = new PriceButton(Tone.Confirm, Currency.Gold);
        button.Price.Show(price);
        return button.Does(buy);
    }

    private void buy() => OnBuy?.Invoke(Id);
}
