namespace Velmora.Game.Ui.Popups.Settings;

/// <summary>A menu entry: a large icon over its name.</summary>
public sealed class MenuTile : KitButton
{
    public MenuTile(Tone tone, string icon, string key)
        : base(tone)
    {
        Height = 92;
        Face.Padding = Face.Padding with { Left = 8, Right = 8 };
        Content.Insert(0, Kit.Icon(icon, 42).Spaced(new Insets(0, 0, 0, 4)));
        Label.Keyed(key).Style = Label.Style with { Size = 16 };
    }
}
