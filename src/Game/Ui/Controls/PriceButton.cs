namespace Velmora.Game.Ui.Controls;

/// <summary>A button with a price, under its caption when it has one.</summary>
public sealed class PriceButton : KitButton
{
    /// <param name="key">The key of the caption; null for a button that shows the price alone.</param>
    public PriceButton(Tone tone, Currency currency, string? key = null)
        : base(tone)
    {
        Price = Content.Add(new Amount(currency, Kit.Outlined(19)));
        Caption.Active = key is not null;
        Height = key is null ? Kit.BUTTON_HEIGHT : 66;
        if (key is not null)
        {
            Label.Keyed(key);
        }
    }

    public Amount Price { get; }
}
