using Velmora.Game.World.Audio;

namespace Velmora.Game.Ui.Controls;

/// <summary>A glossy button that clicks, dips when pressed and turns grey when it can't be used.</summary>
public class KitButton : Button
{
    private const float DISABLED_OPACITY = 0.7f;

    public KitButton(Tone tone, string? icon = null, bool hasText = true)
    {
        Icon = icon is null ? null : Kit.Icon(icon, hasText ? 26 : 28);
        Label.Active = hasText;
        Caption = new Row(gap: 6) { Label };
        if (Icon is not null)
        {
            Caption.Insert(0, Icon);
        }

        Content = new Column { Caption };
        Face = Add(Kit.Plate(tone, Content));
        Face.Padding = hasText ? Face.Padding : Face.Padding with { Left = 0, Right = 0 };
        Tone = tone;
        Add(new ButtonPressAnimation());
        Add(new UiSoundButton());
    }

    public Image Face { get; }

    /// <summary>The lines on the face; the first is <see cref="Caption"/>.</summary>
    public Column Content { get; }

    public Row Caption { get; }

    public Image? Icon { get; }

    public Label Label { get; } = Kit.Outlined();

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            OnInteractableChanged();
        }
    }

    /// <summary>
    /// False makes a price that the player can't pay look like a button that can't be used, but the button still
    /// takes the tap, so that it can say why.
    /// </summary>
    public bool Affordable
    {
        get;
        set
        {
            field = value;
            OnInteractableChanged();
        }
    } = true;

    protected override void OnInteractableChanged()
    {
        var looksUsable = Interactable && Affordable;
        Face.Sprite = Kit.ButtonFace(looksUsable ? Tone : Tone.Disabled);
        Content.Opacity = looksUsable ? 1 : DISABLED_OPACITY;
    }
}
