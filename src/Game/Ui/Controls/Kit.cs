using Velmora.Engine.Text;

namespace Velmora.Game.Ui.Controls;

/// <summary>The game's look: every text style, frame and button that screens are put together from.</summary>
public static class Kit
{
    public const float BUTTON_HEIGHT = 52;
    public const float DIALOG_WIDTH = 432;
    public const float FRAME_SLICE = 16;

    private const float RIBBON_HEIGHT = 54;

    private static readonly TextStyle plain = new(18) { InlineSprites = ["Icons/coin", "Icons/gold"] };

    /// <summary>Heavy and outlined, for bright or busy grounds: buttons, titles, the planet.</summary>
    public static Label Outlined(float size = 20, string text = "") =>
        new(plain with { Size = size, Outline = Palette.Ink }, text);

    /// <summary>Heavy, on one line: numbers and headings on a panel.</summary>
    public static Label Strong(float size = 20, Color? color = null, Align align = Align.Center) =>
        new(plain with { Size = size, Color = color ?? Color.White, Align = align });

    /// <summary>Sentences; wraps as far as it needs to.</summary>
    public static Label Body(float size = 18, Align align = Align.Center) =>
        new(plain with { Size = size, Weight = Weight.Medium, Align = align, MaxLines = int.MaxValue });

    /// <summary>Captions and hints, on at most <paramref name="lines"/> lines.</summary>
    public static Label Quiet(float size = 14, Align align = Align.Center, int lines = 1) =>
        new(plain with { Size = size, Weight = Weight.Medium, Color = Palette.Quiet, Align = align, MaxLines = lines });

    public static Image Icon(string name, float size = 28) => new Image($"Icons/{name}").Sized(size, size);

    public static Image Icon(Currency currency, float size = 28) =>
        Icon(currency == Currency.Coins ? "coin" : "gold", size);

    /// <summary>One of the crew; at its usual size it heads a message.</summary>
    public static Image Portrait(string name, float size = 124) => Portrait(Sprite.Load($"Portraits/{name}"), size);

    public static Image Portrait(Sprite? sprite, float size = 124) => new Image(sprite).Sized(size, size);

    /// <param name="key">The key of its text; without one, set <see cref="KitButton.Text"/>.</param>
    public static KitButton Button(Tone tone, string? key = null, string? icon = null)
    {
        var button = new KitButton(tone, icon) { Height = BUTTON_HEIGHT };
        if (key is not null)
        {
            button.Label.Keyed(key);
        }

        return button;
    }

    /// <summary>A square button that shows only an icon.</summary>
    public static KitButton IconButton(string icon, Tone tone = Tone.Neutral, float size = 46) =>
        new KitButton(tone, icon, hasText: false).Sized(size, size + 2);

    public static Sprite ButtonFace(Tone tone) => Sprite.Load($"Kit/button-{tone.ToString().ToLowerInvariant()}");

    /// <summary>A glossy plate in the shape of a button, for titles and badges.</summary>
    public static Image Plate(Tone tone, params ReadOnlySpan<Node> content) =>
        new Image(ButtonFace(tone)) { Slice = FRAME_SLICE, Padding = new Insets(12, 2, 12, 7) }.With(content);

    public static Image Panel(params ReadOnlySpan<Node> content) => frame("panel", 30, 20, content);

    /// <summary>A raised tile on a panel.</summary>
    public static Image Card(params ReadOnlySpan<Node> content) =>
        frame("card", FRAME_SLICE, new Insets(10, 9, 10, 12), content);

    /// <summary>A dark inset in a panel.</summary>
    public static Image Well(params ReadOnlySpan<Node> content) => frame("well", FRAME_SLICE, (12, 8), content);

    /// <summary>A cream speech bubble; its text is in ink.</summary>
    public static Image Bubble(params ReadOnlySpan<Node> content) => frame("bubble", 20, (18, 14), content);

    /// <summary>A small dark lozenge behind a counter or a tag.</summary>
    public static Box Pill(params ReadOnlySpan<Node> content) =>
        new Box(Palette.Ink.Faded(0.78f), radius: 100) { Padding = (10, 3) }.With(content);

    /// <summary>A list that scrolls once it is taller than <paramref name="maxHeight"/>.</summary>
    public static ScrollView List(Widget content, float maxHeight) => new(content) { MaxHeight = maxHeight };

    /// <summary>Names the part of a list that follows it.</summary>
    public static Row Heading(string key, string icon) =>
        new Row(gap: 6) { Icon(icon, 22), Strong(17, Palette.Quiet, Align.Start).Keyed(key).Growing() }.High(28);

    /// <summary>Stands in for an upgrade button once there is nothing left to buy.</summary>
    public static Row MaxLevel() =>
        new Row(gap: 8) { Icon("star"), Strong(22, Palette.Gold).Keyed("max-level"), Icon("star") }.High(BUTTON_HEIGHT);

    public static Label Title(string? key = null)
    {
        var title = new Label(plain with { Size = 26, Outline = Palette.Ink, IsInCapitals = true });
        return key is null ? title : title.Keyed(key);
    }

    /// <summary>The body of a popup: its title on a ribbon over the top edge, its close button on the corner.</summary>
    public static Widget Dialog(Widget content, Label? title = null, Button? closeButton = null)
    {
        var dialog = Panel(content).Wide(DIALOG_WIDTH).Padded(new Insets(20, title is null ? 26 : 42, 20, 24));
        if (title is not null)
        {
            var ribbon = Plate(Tone.Title, title.Spaced((6, 0))).Sized(284, RIBBON_HEIGHT);
            dialog.Add(ribbon.Floating(Anchor.Top, 0, RIBBON_HEIGHT / 2));
        }

        if (closeButton is not null)
        {
            dialog.Add(closeButton.Floating(Anchor.TopRight, 10, 18));
        }

        return dialog;
    }

    /// <summary>A picture in front of slowly turning rays: rewards and greetings.</summary>
    public static Widget Showcase(Widget picture, float rays = 230)
    {
        var glow = new Image("Fx/rays") { Opacity = 0.55f }.Sized(rays, rays).Floating(Anchor.Center);
        glow.Animate(24, t => glow.Rotation = -360 * t).Eased(Ease.Linear).Looping();
        return new Widget(glow, picture) { Anchor = Anchor.Center };
    }

    private static Image frame(string name, float slice, Insets padding, ReadOnlySpan<Node> content) =>
        new Image($"Kit/{name}") { Slice = slice, Padding = padding }.With(content);
}
