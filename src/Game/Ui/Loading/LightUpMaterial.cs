using SkiaSharp;

namespace Velmora.Game.Ui.Loading;

/// <summary>Keeps a sprite in shadow until its amount goes from 0 to 1.</summary>
public sealed class LightUpMaterial : Material
{
    public const string AMOUNT = "_EffectAmt";

    private const float SHADOW = 0.75f;

    protected override SKShader? Overlay(SKRect box) => GetFloat(AMOUNT) is < 1 and var amount
        ? SKShader.CreateColor(Palette.Ink.Faded(SHADOW * (1 - amount)).ToSkia())
        : null;
}
