using SkiaSharp;

namespace Velmora.Engine.Drawing;

/// <summary>A wash of colour over the opaque parts of a sprite, steered by named parameters.</summary>
public abstract class Material
{
    private Dictionary<string, float> parameters = [];

    protected virtual SKBlendMode Blend => SKBlendMode.SrcATop;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>A material that looks the same and has parameters of its own.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.parameters = new Dictionary<string, float>(parameters);
        return copy;
    }

    internal SKShader? Shade(SKImage image, SKRect box)
    {
        using var overlay = Overlay(box);
        if (overlay is null)
        {
            return null;
        }

        var fit = SKMatrix.CreateScaleTranslation(
            box.Width / image.Width, box.Height / image.Height, box.Left, box.Top);
        using var picture = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), fit);
        return SKShader.CreateBlend(Blend, picture, overlay);
    }

    /// <summary>
    /// The wash over <paramref name="box"/> (y down) at this moment, or null for none. The caller disposes it.
    /// </summary>
    protected internal abstract SKShader? Overlay(SKRect box);
}
