/*
 * Draws the rocket of the minigame card from sprites and sets it moving in its constructor. The
 * animations loop back and forth, so the picture needs no further calls from its owner.
 */
namespace Velmora.Game.World.Minigame;

/// <summary>A small rocket climbing through a patch of evening sky.</summary>
internal sealed class RocketPicture : Box
{
    public RocketPicture()
        : base(Palette.PanelBottom, radius: 12)
    {
        (BottomColor, Outline) = (Color.Hex(0xB8478F), Palette.Ink);
        // Each entry is a star's x, y and scale.
        foreach (var (x, y, size) in new[] { (-36, 42, 0.6f), (-14, 24, 0.3f), (38, -22, 0.5f), (20, -46, 0.35f) })
        {
            Add(new SpriteRenderer("World/Fx/twinkle").At(x, y).Scaled(size));
        }

        var flame = new SpriteRenderer("World/rocket-flame") { KeepsOrigin = true, Y = 0.06f };
        // Flame and rocket share one node, so the tilt, the scale and the climb apply to both.
        var rocket = Add(new Node(flame, new SpriteRenderer("World/rocket") { KeepsOrigin = true }).Scaled(0.62f));
        (rocket.Rotation, rocket.Position) = (-28, new Vector2(-12, -19));
        // Only the height flickers, from 0.7 at t = 0 to 0.85 at t = 1; the width stays at 1.
        flame.Animate(0.12f, t => flame.Scale = new Vector2(1, 0.7f + (0.15f * t))).Looping(backAndForth: true);
        rocket.MoveTo(new Vector2(-10, -15), 0.9f).Eased(Ease.InOutSine).Looping(backAndForth: true);
    }
}
