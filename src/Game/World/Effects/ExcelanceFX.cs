using Velmora.Engine.Pools;
using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>A word of praise, chosen by the length of what earned it, in a burst of sparkles.</summary>
public sealed class ExcelanceFX : RisingTextFX
{
    private readonly SpecialEffect[] specialEffects;

    private readonly ParticleSystem particle = new(Sprite.Load("World/Fx/twinkle"))
    {
        Burst = 26,
        Lifetime = (0.5f, 0.8f),
        Spread = new Vector2(1.2f, 0.1f),
        Speed = (1, 3),
        Drag = 4,
        Spin = (-180, 180),
        StartSize = (0.4f, 0.9f),
        Growth = 0.4f,
        Depth = 1,
    };

    public ExcelanceFX(params SpecialEffect[] specialEffects)
        : base(fontSize: 28)
    {
        this.specialEffects = specialEffects;
        Add(particle);
    }

    /// <summary>Takes the text and colour of the first entry for that count. Without one, nothing changes.</summary>
    public ExcelanceFX Setup(int letterCount)
    {
        if (Array.FindIndex(specialEffects, effect => effect.LetterCount == letterCount) is >= 0 and var index)
        {
            (Text.Text, Text.Color) = (specialEffects[index].Text, specialEffects[index].Color);
        }

        return this;
    }

    public override BaseExecution PlayUnexecuted() => Rise(new Vector2(0, 3), scale: 1.5f, height: 5, particle.Play);

    protected override PoolSceneObject BuildAnother() => new ExcelanceFX(specialEffects);

    public readonly record struct SpecialEffect(int LetterCount, Color Color, string Text);
}
