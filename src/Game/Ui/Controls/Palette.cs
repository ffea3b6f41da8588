/*
 * Names the colours that controls share, each written as a six-digit hex number. Every value is
 * created once, when the class is first used, and is read-only, so StatRow can switch between Gold
 * and Gain without keeping its own copies.
 */
namespace Velmora.Game.Ui.Controls;

public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x170F33);
    public static readonly Color PanelTop = Color.Hex(0x3A2F7D);
    public static readonly Color PanelBottom = Color.Hex(0x241B55);
    public static readonly Color Quiet = Color.Hex(0xB9B2EE);
    public static readonly Color Coins = Color.Hex(0x7DF2EC);
    public static readonly Color Gold = Color.Hex(0xFFD95E);
    public static readonly Color Gain = Color.Hex(0x8DF05C);
    public static readonly Color Loss = Color.Hex(0xFF5A4E);
    public static readonly Color Pink = Color.Hex(0xFF8FC4);

    /// <summary>Laid over whatever is behind a popup.</summary>
    public static readonly Color Dimmer = Color.Hex(0x0B071C).Faded(0.72f);
}
