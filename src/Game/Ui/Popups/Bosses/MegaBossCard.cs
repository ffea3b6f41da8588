/*
 * Lays out what the mega boss cards share: portrait, texts, ability icon, stars and a column of
 * actions. Derived cards add their own buttons to Actions or Portrait and extend UpdateState.
 * SetData stores the kind and the boss, paints the fixed parts and ends with UpdateState, which
 * can later be called alone to repaint whatever depends on the boss.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Game.World.Planet.Bosses;

namespace Velmora.Game.Ui.Popups.Bosses;

/// <summary>A kind of mega boss in a list. Its stars and its strength stay a secret until it is hired.</summary>
public abstract class MegaBossCard : Widget
{
    private const float ACTION_WIDTH = 108;

    private readonly Image managerImage = new Image().Sized(68, 68);
    private readonly Image boostIcon = new Image().Sized(22, 22);
    private readonly Label titleText = Kit.Strong(18, align: Align.Start);
    private readonly Label descriptionText = Kit.Quiet(13, Align.Start, lines: 2);
    private readonly Widget starsHolder = new();
    private ManagersArtConfig artConfig = null!;
    /// <summary>
    /// Created by the first SetData, because its length comes from the config. UpdateState uses it
    /// unchecked, so it must not be called earlier.
    /// </summary>
    private StarRow stars = null!;

    protected MegaBossCard()
    {
        Portrait = new Widget(managerImage);
        Actions = new Column(gap: 5) { HireButton };
        var details = new Column(gap: 2)
        {
            titleText,
            descriptionText.High(32),
            new Row(gap: 5) { boostIcon, MultiplierText.Growing(), starsHolder },
        };
        Add(Kit.Card(new Row(gap: 9) { Portrait, details.Growing(), Actions.Wide(ACTION_WIDTH) }));
    }

    public ManagerConfig ManagerConfig { get; private set; } = null!;

    public Label MultiplierText { get; } = Kit.Strong(17, Palette.Gold, Align.Start);

    public KitButton HireButton { get; } = ActionButton(Tone.Confirm, "hire");

    /// <summary>The planet's boss of this kind, if it has one.</summary>
    protected Manager? Manager { get; private set; }

    protected Widget Portrait { get; }

    protected Column Actions { get; }

    /// <summary>
    /// Overrides call this first and then set their own buttons.
    /// </summary>
    public virtual void UpdateState()
    {
        HireButton.Active = Manager is null;
        starsHolder.Active = Manager is not null;
        stars.SetLevel(Manager?.Level ?? 0);
        // Question marks stand for a boss not yet hired. An owned one whose level has no ability
        // description gets an empty text instead.
        MultiplierText.Text = Manager is null ? "???" : ManagerConfig.AbilityDescription(Manager.Level)?.Figure() ?? "";
    }

    /// <summary>The card must be in the scene already.</summary>
    public void SetData(ManagerConfig config, Manager? manager)
    {
        (ManagerConfig, Manager) = (config, manager);
        // Needs the injected artConfig. If no art is found for the id, both sprites are set to
        // null.
        var art = artConfig.GetManagerArtConfig(config.AssetsId);
        (managerImage.Sprite, boostIcon.Sprite) = (art?.Icon, art?.DefaultAbilityIcon);
        titleText.Text = Words.Name(config.Title);
        descriptionText.Text = Words.Name(config.Description);
        // Made once and kept, so that a repeated SetData does not add a second row of stars.
        stars ??= starsHolder.Add(new StarRow(config.Levels.Count, size: 17));
        UpdateState();
    }

    /// <summary>
    /// Without a key the caller supplies the text later, as ManageMegaBossesPopupItem does in
    /// UpdateState. The with expressions change only the text size and the side padding and keep
    /// the other settings.
    /// </summary>
    protected static KitButton ActionButton(Tone tone, string? key = null)
    {
        var button = Kit.Button(tone, key).High(46);
        button.Label.Style = button.Label.Style with { Size = 16 };
        button.Face.Padding = button.Face.Padding with { Left = 7, Right = 7 };
        return button;
    }

    [Inject]
    private void inject(ManagersArtConfig artConfig) => this.artConfig = artConfig;
}
