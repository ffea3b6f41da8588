namespace Velmora.Game.Ui.Controls;

/// <summary>
/// One line in front of everything, saying that a page could not be opened. It lets taps through and goes by itself.
/// </summary>
public sealed class LinkNotice : Canvas
{
    public const string KEY = "link-not-opened";

    private const float SECONDS = 3.5f;
    private const float FADE_SECONDS = 0.4f;

    private float age;

    private LinkNotice()
        : base(DrawOrder.NOTICES)
    {
        Interactive = false;
        Add(Kit.Pill(Line.Wide(420)).Anchored(Anchor.Bottom, 0, 128));
    }

    public Label Line { get; } = Kit.Strong(16).Keyed(KEY);

    /// <summary>Shows the line, in place of one that is still showing.</summary>
    public static void Show()
    {
        var root = Stage.Current.Root;
        foreach (var earlier in root.Children.OfType<LinkNotice>().ToList())
        {
            earlier.Destroy();
        }

        root.Add(new LinkNotice());
    }

    protected override void OnUpdate()
    {
        age += GameTime.UnscaledDelta;
        Opacity = Math.Clamp((SECONDS - age) / FADE_SECONDS, 0, 1);
        if (age >= SECONDS)
        {
            Destroy();
        }
    }
}
