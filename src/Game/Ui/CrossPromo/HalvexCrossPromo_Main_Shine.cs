namespace Velmora.Game.Ui.CrossPromo;

/// <summary>Keeps a shine's material in step with three values that can be animated.</summary>
public sealed class HalvexCrossPromo_Main_Shine : Component
{
    public ShineMaterial material { get; } = new();

    public float fade { get; set; }

    public float offset { get; set; }

    public Color tint { get; set; } = Color.White;

    protected override void OnUpdate()
    {
        material.SetFloat(ShineMaterial.FADE, fade);
        material.SetFloat(ShineMaterial.OFFSET, offset);
        material.Tint = tint;
    }
}
