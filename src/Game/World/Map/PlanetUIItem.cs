/*
 * Shows one planet's picture in a round socket with a badge for its state. It doesn't watch the
 * area: PlanetItems calls Init when the map refreshes its standings and Highlight when the current
 * planet is shown, and the icon keeps that look until the next call.
 */
using Velmora.Economy.Model;
using Velmora.Game.World.Audio;

namespace Velmora.Game.World.Map;

/// <summary>An icon: a locked hologram until it is bought, then under the colony ship until it is ready.</summary>
public sealed class PlanetUIItem : Button
{
    private const float SIZE = 68;
    private const float LOCK_SIZE = 30;
    private const float SHIP_SIZE = LOCK_SIZE * 1.5f;

    private static readonly Color lockedGrey = new(0.72f, 0.72f, 0.72f);

    private readonly HologramMaterial hologramMaterial = new();
    /// <summary>
    /// A radius of half the icon's side makes the square box a circle.
    /// </summary>
    private readonly Box socket = new(Palette.Ink, radius: SIZE / 2) { OutlineWidth = 3 };

    public PlanetUIItem(int areaId)
    {
        PlanetImage.Sprite = SpriteDictionary.Planets.GetSpriteById(areaId);
        (Width, Height) = (SIZE, SIZE);
        Add(socket);
        Add(PlanetImage);
        Add(StateImage);
        Add(new ButtonPressAnimation());
        Add(new UiSoundButton());
    }

    public Image PlanetImage { get; } = new Image().Sized(62, 62);

    public Image StateImage { get; } = new Image().Floating(Anchor.BottomRight, 6, -3);

    public void Init(Area area, bool isLocked)
    {
        // A planet can be locked and colonising at once, which gives three looks: grey hologram
        // with a lock, plain grey with the ship, or white with no badge.
        var isColonising = area.IsBeingColonised;
        PlanetImage.Color = isLocked ? lockedGrey : Color.White;
        PlanetImage.Material = isLocked && !isColonising ? hologramMaterial : null;
        StateImage.Active = isLocked;
        StateImage.Sprite = Sprite.Load(isColonising ? "Map/mothership" : "Map/lock");
        StateImage.Width = StateImage.Height = isColonising ? SHIP_SIZE : LOCK_SIZE;
    }

    public void Highlight(bool isCurrent) => (socket.Color, socket.Outline) = isCurrent
        ? (Color.Hex(0x2f6fe0), Color.Hex(0x8fdcff))
        : (Palette.Ink, Color.Hex(0x4c5590));
}
