namespace Velmora.Game.World.Cameras;

/// <summary>Widens its perspective camera's view on a narrow screen. The logical screen keeps its shape.</summary>
public sealed class Camera3DAspectRatioController(float minFOV, float maxFOV) : Component
{
    private const float REFERENCE_ASPECT = 0.75f;
    private const float REFERENCE_FOV = 60;

    protected override void OnCreated() => ((PerspectiveCamera)Node).FieldOfView =
        Math.Clamp(REFERENCE_ASPECT / (Screen.Size.X / Screen.Size.Y) * REFERENCE_FOV, minFOV, maxFOV);
}
