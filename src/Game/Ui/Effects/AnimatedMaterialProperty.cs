namespace Velmora.Game.Ui.Effects;

/// <summary>Lets an animation drive one parameter of an image's material through a percentage.</summary>
public sealed class AnimatedMaterialProperty(string materialPropertyName) : Component
{
    private float propertyValueLast;

    /// <summary>The parameter's values at 0 and at 100 per cent.</summary>
    public Vector2 MinMax { get; set; } = new(0, 100);

    /// <summary>Whether the parameter is cut to a whole number.</summary>
    public bool IsInt { get; set; }

    /// <summary>The percentage. It reaches the material in the next update, if it has changed.</summary>
    public float PropertyValue { get; set; }

    /// <summary>The image that this rides on, unless another is given.</summary>
    public Image? Graphics
    {
        get => field ??= Node.Get<Image>();
        set;
    }

    public float GetCurrentValue() => MinMax.X + ((MinMax.Y - MinMax.X) * Math.Clamp(PropertyValue / 100, 0, 1));

    protected override void OnUpdate()
    {
        if (PropertyValue != propertyValueLast)
        {
            propertyValueLast = PropertyValue;
            var value = GetCurrentValue();
            Graphics?.Material?.SetFloat(materialPropertyName, IsInt ? MathF.Truncate(value) : value);
        }
    }
}
