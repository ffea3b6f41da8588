using Velmora.Game.World.Map;

namespace Velmora.Game.Ui.Loading;

/// <summary>
/// One of each kind of shape that popups and the map bring, to be drawn behind the title picture. A graphics driver
/// compiles a program when it first meets one, which would otherwise make them stumble as they open.
/// </summary>
internal sealed class DrawingRehearsal : Widget
{
    public DrawingRehearsal() => this.With(
        new Box(Palette.Pink, radius: 16) { BottomColor = Palette.Ink, Outline = Palette.Gold }.Sized(120, 80),
        new Box(Palette.Ink, radius: 20) { Outline = Palette.Gold }.Sized(40, 40),
        new Image(Kit.ButtonFace(Tone.Gold)) { Slice = Kit.FRAME_SLICE, Material = new SheenMaterial() }.Sized(120, 48),
        new Box(Palette.Ink, radius: 2).Sized(40, 4).Scaled(0.2f),
        new Image("Icons/coin") { Rotation = 10, Opacity = 0.5f },
        new Image("Icons/coin") { Opacity = 0.5f },
        new Globe(Sprite.Load("Map/sun"), Palette.Pink, lean: 12));
}
