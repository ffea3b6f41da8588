namespace Velmora.Game.Ui.Controls;

/// <summary>Opens a page outside the game. While its link is not set, it is hidden.</summary>
public sealed class LinkButton : KitButton
{
    private readonly string link;

    /// <param name="key">The key of its text; null for a square button with the icon alone.</param>
    public LinkButton(string link, string icon, string? key = null, Tone tone = Tone.Neutral)
        : base(tone, icon, hasText: key is not null)
    {
        this.link = link;
        Active = !string.IsNullOrWhiteSpace(link);
        this.Sized(key is null ? Kit.BUTTON_HEIGHT : null, Kit.BUTTON_HEIGHT);
        if (key is not null)
        {
            Label.Keyed(key).Style = Label.Style with { Size = 18 };
        }
    }

    [Inject]
    private void inject(ILinkOpener links) => this.Does(() => links.Open(link));
}
