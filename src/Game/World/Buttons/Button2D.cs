using Velmora.Economy.Ports;
using Velmora.Foundation.Events;
using Velmora.Game.World.Audio;

namespace Velmora.Game.World.Buttons;

/// <summary>A sprite on the planet that can be tapped. Whatever is added to its renderer dips with it.</summary>
public class Button2D : Node, IButton
{
    /// <summary>The least that a tap target measures, in world units.</summary>
    private const float SMALLEST_TARGET = 0.4f;

    private Tween? dip;

    /// <param name="size">The tap target in world units; the sprite's own size when null.</param>
    public Button2D(SpriteRenderer spriteRenderer, Vector2? size = null)
    {
        SpriteRenderer = Add(spriteRenderer);
        var area = spriteRenderer.Bounds ?? default;
        Collider = Rect.Around(area.Center, Vector2.Max(size ?? area.Size, new Vector2(SMALLEST_TARGET)));
    }

    public EngineEvent onClick { get; set; } = new();

    public SpriteRenderer SpriteRenderer { get; }

    public Color ActiveColor { get; init; } = Color.White;

    public Color InactiveColor { get; init; } = new(0.55f, 0.55f, 0.6f);

    public bool IsPlayingSound { get; init; } = true;

    public SoundsType SoundToPlay { get; init; } = SoundsType.UiGenericClick;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            SpriteRenderer.Color = value ? ActiveColor : InactiveColor;
        }
    } = true;

    /// <summary>The face of a kit button, <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static SpriteRenderer Face(Tone tone, float width, float height) => new(Kit.ButtonFace(tone))
    {
        Size = new Vector2(width, height) / PIXELS_PER_UNIT,
        Slice = Kit.FRAME_SLICE,
        IsCrisp = true,
    };

    public void SetSprite(Sprite? sprite) => SpriteRenderer.Sprite = sprite;

    public void Click()
    {
        if (!Interactable)
        {
            return;
        }

        if (IsPlayingSound)
        {
            AudioManager.Instance.PlaySound(SoundToPlay);
        }

        dip?.Kill();
        dip = this.Animate(0.18f, t => SpriteRenderer.Scale = new Vector2(1 - (0.1f * t))).Eased(Ease.Arch);
        onClick.Invoke();
    }
}

/// <summary>A planet button that is all picture.</summary>
public sealed class ImageButton2D(SpriteRenderer spriteRenderer, Vector2? size = null) : Button2D(spriteRenderer, size);
