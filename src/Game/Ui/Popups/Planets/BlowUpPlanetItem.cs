/*
 * Shows a planet's picture, name, multiplier and income in a row that ends in a blow-up button or
 * a mark for the top level. The constructor builds the layout once and SetData fills it. A press
 * only reports the stored id and prestige level through OnBlowUpSelected; what follows is up to
 * the listener.
 */
using Velmora.Economy.Config;

namespace Velmora.Game.Ui.Popups.Planets;

/// <summary>One planet in the blow-up list: its multiplier and what it earns a second.</summary>
public sealed class BlowUpPlanetItem : Widget
{
    private readonly Image planetIcon = new Image().Sized(72, 72);
    private readonly Label planetName = Kit.Strong(20, align: Align.Start);
    private readonly Label multiplier = Kit.Strong(17, Palette.Gain);
    private readonly Amount priceText = new(Currency.Coins, Kit.Strong(16, Palette.Coins));
    private readonly Widget topLevelMark = new Row(gap: 6)
    {
        Kit.Icon("star"),
        Kit.Strong(18, Palette.Gold).Keyed("max"),
    }.Wide(128);

    /// <summary>
    /// The level a press asks for; BlowUpPopup passes the one after the planet's current level.
    /// </summary>
    private int prestigeIndex;

    public BlowUpPlanetItem()
    {
        priceText.Justify = Align.Start;
        priceText.Add(Kit.Quiet(13).Keyed("per-second"));
        planetIcon.Add(Kit.Pill(multiplier).Padded((7, 1)).Floating(Anchor.BottomRight, 6, -2));
        // The button's handler reads id and level at the press, so it reports what SetData stored
        // last.
        Add(Kit.Card(new Row(gap: 10)
        {
            planetIcon,
            new Column(gap: 4) { planetName, priceText }.Growing(),
            BlowUpButton.Does(() => OnBlowUpSelected?.Invoke(Id, prestigeIndex)).Wide(128),
            topLevelMark,
        }));
    }

    /// <summary>The planet, and the prestige level to buy.</summary>
    public event Action<int, int>? OnBlowUpSelected;

    public int Id { get; private set; }

    public KitButton BlowUpButton { get; } = Kit.Button(Tone.Title, "blow-up-button");

    /// <param name="prestigeConfig">The level that the planet has now.</param>
    public void SetData(
        int id,
        int prestigeIndex,
        string planetName,
        Sprite? image,
        PrestigeConfig prestigeConfig,
        double rawTotalExtraction,
        bool hasBlowUp)
    {
        (Id, this.prestigeIndex) = (id, prestigeIndex);
        planetIcon.Sprite = image;
        this.planetName.Text = Words.Name(planetName);
        multiplier.Text = $"{prestigeConfig.Multiplier.ToDefaultText()}x";
        // The multiplier is applied here, so the caller must pass the rate without it: 200 at a
        // multiplier of 1.5 shows 300.
        priceText.Show(rawTotalExtraction * prestigeConfig.Multiplier);
        // Just one of the two is visible. Both are 128 wide, so the rows of a list stay aligned.
        BlowUpButton.Active = hasBlowUp;
        topLevelMark.Active = !hasBlowUp;
    }
}
