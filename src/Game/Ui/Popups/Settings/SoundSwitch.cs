using Velmora.Economy.Ports;
using Velmora.Game.World.Audio;

namespace Velmora.Game.Ui.Popups.Settings;

/// <summary>A named two-position switch. A tap anywhere on it flips it; it can't be dragged.</summary>
public sealed class SoundSwitch : Button
{
    private const float TRAVEL = 11;

    private readonly Box track = new(Palette.Ink, radius: 100) { Outline = Palette.Ink };
    private readonly Box handle = new(Color.White, radius: 100) { Outline = Palette.Ink };
    private readonly Action<bool> store;

    /// <param name="store">Given the new position after every flip.</param>
    public SoundSwitch(string icon, string key, Action<bool> store)
    {
        this.store = store;
        track.Sized(52, 30).With(handle.Sized(26, 26).Floating(Anchor.Center));
        var name = Kit.Strong(17, align: Align.Start).Keyed(key);
        Add(Kit.Well(new Row(gap: 7) { Kit.Icon(icon), name.Growing(), track.Anchored(Anchor.Center) }).High(54));
        this.Does(flip);
    }

    public bool IsOn { get; private set; }

    /// <summary>Puts the handle in place, with a click when that is on.</summary>
    public void Set(bool isOn)
    {
        IsOn = isOn;
        track.Color = isOn ? Color.Hex(0x2FAE4A) : Palette.PanelTop;
        handle.Color = isOn ? Color.White : Palette.Quiet;
        handle.KillTweens();
        handle.MoveTo(new Vector2(isOn ? TRAVEL : -TRAVEL, 0), 0.12f);
        if (isOn)
        {
            AudioManager.Instance.PlaySound(SoundsType.UiGenericClick);
        }
    }

    private void flip()
    {
        store(!IsOn);
        Set(!IsOn);
    }
}
