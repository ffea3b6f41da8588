/*
 * Greets the player on a planet, with a text that depends on its id: planet 0 gets the story, the
 * others the common greeting. The caller passes id, name key and multiplier in the data record;
 * Init turns them into texts and visibility, while Build only lays the widgets out.
 */
namespace Velmora.Game.Ui.Popups.Dialogs;

/// <param name="AreaName">The key of the planet's name.</param>
public sealed record WelcomeNewPlanetPopupData(int AreaId, string AreaName, double Multiplier) : BasePopupData
{
    /// <summary>
    /// Pass this as Multiplier to hide the multiplier row.
    /// </summary>
    public const double NO_MULTIPLIER = -1;
}

/// <summary>Greets the player on a fresh planet; on the first one, with the story so far.</summary>
public sealed class WelcomeNewPlanetPopup : ClosablePopup
{
    private readonly PlanetPortrait portrait = new(size: 176);
    private readonly Label storyContainer = Kit.Body().Keyed("welcome-story");
    private readonly Label commonContainer = Kit.Body().Keyed("welcome-new-planet");
    private readonly Label multiplierText = Kit.Strong(26, Palette.Gain);
    private readonly Widget multiplierHolder;

    public WelcomeNewPlanetPopup() => multiplierHolder = Kit.Well(
        new Row(gap: 10) { Kit.Icon("blow-up", 30), Kit.Quiet(16).Keyed("income-multiplier"), multiplierText });

    public KitButton OkButton { get; } = Kit.Button(Tone.Confirm, "lets-dig");

    public override void Init(BasePopupData? data)
    {
        // The data is required: null would pass the cast but fail on the next line.
        var planet = (WelcomeNewPlanetPopupData)data!;
        storyContainer.Active = planet.AreaId == 0;
        commonContainer.Active = planet.AreaId != 0;
        portrait.Show(planet.AreaId, planet.AreaName);
        // Only the exact sentinel hides the row, so a multiplier of 1 is still shown.
        multiplierHolder.Active = planet.Multiplier != WelcomeNewPlanetPopupData.NO_MULTIPLIER;
        multiplierText.Text = $"{planet.Multiplier.ToDefaultText()}x";
    }

    protected override Widget Build() => Dialog(
        Kit.Title("welcome"),
        new Column(gap: 16)
        {
            portrait,
            storyContainer,
            commonContainer,
            multiplierHolder,
            OkButton.Does(Close).Wide(240),
        });
}
