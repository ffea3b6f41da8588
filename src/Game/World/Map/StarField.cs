/*
 * Computes the whole sky anew in each frame from a star's index, the clock and the anchor's Z, so
 * no star keeps any state of its own. The constructor adds the sprites, and OnUpdate finds them
 * again by their place in Children, so no other child may come before them.
 */
namespace Velmora.Game.World.Map;

/// <summary>Twinkling stars that drift past as the anchor moves, the larger ones faster.</summary>
internal sealed class StarField : Node
{
    private const int STARS = 36;

    private static readonly Color[] tints = [Color.White, Palette.Coins, Palette.Quiet, Palette.Gold, Palette.Pink];
    private static readonly Vector2 sky = Screen.Size * 1.04f / PIXELS_PER_UNIT;

    private readonly Place anchor;

    public StarField(Place anchor)
    {
        this.anchor = anchor;
        for (var i = 0; i < STARS; i++)
        {
            Add(new SpriteRenderer("World/Fx/twinkle") { Color = tints[i % tints.Length] });
        }
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < STARS; i++)
        {
            // Irrational steps scatter the stars, and the same way in every frame.
            var nearness = 0.35f + (0.65f * fraction(i * 0.41421));
            // Nearness runs from 0.35 to 1, so one unit of Z moves the farthest stars by 0.105 of
            // the sky's height and the nearest by 0.3. Taking the fraction brings a star that
            // leaves one edge back at the other.
            var height = fraction((i * 0.61803) + (anchor.World.Z * nearness * 0.3));
            var shine = 0.5f + (0.5f * (float)Math.Sin((GameTime.Now * (2.2 - nearness)) + (i * 2.4)));
            var star = Children[i];
            star.Position = (new Vector2(fraction(i * i * 0.75488), height) - Pivots.Center) * sky;
            star.Scale = new Vector2(nearness * (0.35f + (0.45f * shine)));
            star.Opacity = 0.25f + (0.75f * shine);
        }
    }

    /// <summary>
    /// Floor, unlike a remainder, keeps negative numbers in range: -0.25 gives 0.75.
    /// </summary>
    private static float fraction(double number) => (float)(number - Math.Floor(number));
}
