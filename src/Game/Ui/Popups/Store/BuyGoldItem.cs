using Velmora.Economy.Ports;

namespace Velmora.Game.Ui.Popups.Store;

/// <summary>The card of a gold pack.</summary>
public sealed class BuyGoldItem : Widget
{
    // A product's id ends in the digit of its revision, which has no bearing on the picture.
    private static readonly SpriteDictionary goldIcons = new(
        ("300_gold", "Store/gold-1"),
        ("800_gold", "Store/gold-2"),
        ("1700_gold", "Store/gold-3"),
        ("3600_gold", "Store/gold-4"),
        ("9500_gold", "Store/gold-5"),
        ("20000_gold", "Store/gold-6"));

    private readonly Amount goldText = new(Currency.Gold, 20);
    private readonly Image goldImage = new() { Anchor = Anchor.Center };

    public BuyGoldItem()
    {
        Add(Kit.Card(new Column(gap: 4) { goldText, goldImage, ButtonIap.High(44) })).Padded(new Insets(7, 10, 7, 11));
        ButtonIap.OnPurchased += product => OnBuy?.Invoke(product);
    }

    /// <summary>The pack has been paid for.</summary>
    public event Action<IAPConfig>? OnBuy;

    public PurchaseButton ButtonIap { get; } = new();

    /// <summary>The pack's own picture; the smallest pack's for a product that has none.</summary>
    public static Sprite? PictureOf(string productId) =>
        goldIcons.GetSpriteById(productId[..^1]) ?? goldIcons.GetSpriteById(goldIcons.Keys.First());

    public void Setup(IAPConfig product, Sprite? sprite)
    {
        goldText.Text = $"{product.Gold:n0}";
        goldImage.Sprite = sprite;
        ButtonIap.Offer(product);
    }
}
