/*
 * Builds the parts that do not depend on the level once, from the config and the art, and leaves
 * the rest to SetLevel. Until SetLevel is called, the stars and figures have no level to show.
 * ActivateButton gets no action here; the popup that owns the profile attaches one.
 */
using Velmora.Economy.Config;
using Velmora.Game.World.Planet.Bosses;

namespace Velmora.Game.Ui.Popups.Bosses;

/// <summary>A kind of boss at one level: its picture, its stars, its ability and what the next level adds.</summary>
public sealed class BossProfile : Column
{
    private readonly ManagerConfig config;
    private readonly Column bottomHolder;
    private readonly Label boostDescriptionText = Kit.Strong();

    public BossProfile(ManagerConfig config, SimpleMainManagerArtConfig? art)
        : base(gap: 12)
    {
        this.config = config;
        Stars = new StarRow(config.Levels.Count, size: 28);
        ActivateButton = new Button { new Image(art?.ActivateButtonSprite), new ButtonPressAnimation() }.Sized(56, 56);
        Ability = new StatRow(new Image(art?.DefaultAbilityIcon).Sized(28, 28), boostDescriptionText);
        Duration = new StatRow(Kit.Icon("clock"), Kit.Strong().Keyed("boss-duration"));
        bottomHolder = new Column(gap: 5) { Ability, Duration };

        var picture = Kit.Showcase(new Image(art?.Picture).Sized(156, 180), rays: 250);
        Add(new Widget(picture, ActivateButton.Floating(Anchor.BottomRight, -44)));
        Add(Stars);
        Add(Kit.Body(17).Saying(Words.Name(config.Description)).Spaced((14, 2)));
        Add(bottomHolder);
    }

    public StarRow Stars { get; }

    public Button ActivateButton { get; }

    public StatRow Ability { get; }

    public StatRow Duration { get; }

    /// <summary>
    /// Reads the figures from the config for this level and the one after it. A level without an
    /// ability hides the stars, the activate button and both rows, leaving the picture and the
    /// description.
    /// </summary>
    public void SetLevel(int level)
    {
        var current = config.AbilityDescription(level);
        bottomHolder.Active = Stars.Active = ActivateButton.Active = current is not null;
        if (current is null)
        {
            return;
        }

        Stars.SetLevel(level);
        boostDescriptionText.Text = Words.Name(current.Label);
        // Null when no further level has an ability; both rows then appear without a gain.
        var next = config.AbilityDescription(level + 1);
        var seconds = config.DurationInSeconds(level);
        // The null check avoids asking for the duration of a level that does not exist. With 30
        // seconds now and 40 at the next level, the gain is 10 seconds.
        var longer = next is null ? 0 : Math.Abs(config.DurationInSeconds(level + 1) - seconds);
        Ability.Show(current.Figure(), next is null ? null : current.GainTo(next));
        Duration.Show(BossTexts.FormatSeconds(seconds), next is null ? null : "+ " + BossTexts.FormatSeconds(longer));
    }
}
