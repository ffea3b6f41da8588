/*
 * Moves the planet's camera up and down between cameraMinY and cameraMaxY in two ways. MoveCamera
 * turns a drag into a glide that slows down over the frames, and MoveToPosition tweens to a given
 * height. Neither cancels the other, so a caller that wants just one calls StopOldMove first.
 */
using System.Collections;

namespace Velmora.Game.World.Cameras;

/// <summary>The planet's camera. At height 0 it shows the surface.</summary>
public sealed class CameraManager : SimpleCameraManager
{
    public const float cameraMaxY = 0;

    /// <summary>Low enough to bring the place below the deepest shaft out from under the bottom bar.</summary>
    public const float cameraMinY = -44.5f;

    private const float cameraMovementSpeed = 0.25f;
    private const float SLOWEST_GLIDE = 0.01f;
    private const float FIRST_DAMPING = 5;
    private const float DAMPING_DECAY = 2.5f;

    private readonly Node cameraTransform;
    private float acceleration;
    private float accelerationCoeff;
    private Routine? glide;
    private Tween? cameraTweener;

    public CameraManager() => cameraTransform = Add(new Node(Camera));

    public OrthographicCamera Camera { get; } = new() { new CameraAspectRatioController() };

    public override float PositionY => cameraTransform.Y;

    public override void MoveCamera(float deltaY)
    {
        if (!Camera.IsActiveInScene)
        {
            return;
        }

        // Subtracting two converted points cancels the camera's own position and leaves the drag's
        // length in world units.
        acceleration = (Camera.ScreenToWorld(new Vector2(0, deltaY)) - Camera.ScreenToWorld(Vector2.Zero)).Y;
        accelerationCoeff = FIRST_DAMPING;
        // A running glide picks up the new speed by itself; a second routine would move the camera
        // twice a frame.
        if (glide?.IsRunning != true)
        {
            glide = StartRoutine(glideOn());
        }
    }

    public override void MoveToPosition(float y) => MoveToPosition(y, cameraMovementSpeed);

    public override void MoveToPosition(float y, float duration)
    {
        // While a tween runs, further requests are dropped, not queued.
        if (cameraTweener?.IsRunning != true)
        {
            cameraTweener = cameraTransform
                .MoveTo(new Vector2(cameraTransform.X, Math.Clamp(y, cameraMinY, cameraMaxY)), duration)
                .OnComplete(() => ChangeCameraPosition(y));
        }
    }

    public override void StopOldMove()
    {
        glide?.Stop();
        cameraTweener?.Kill();
    }

    private IEnumerator glideOn()
    {
        while (Math.Abs(acceleration) > SLOWEST_GLIDE)
        {
            var y = PositionY - acceleration;
            // At 60 frames a second the first step takes off 5/60, about 8% of the speed. The
            // damping then falls from 5 to about 1 in 1.6 s, which gives the glide a long, soft
            // end.
            acceleration -= acceleration * GameTime.Delta * accelerationCoeff;
            if (accelerationCoeff > 1)
            {
                accelerationCoeff -= DAMPING_DECAY * GameTime.Delta;
            }

            cameraTransform.Y = Math.Clamp(y, cameraMinY, cameraMaxY);
            // The clamp changed y, so the camera has reached an end of its range and the glide
            // stops there.
            if (PositionY != y)
            {
                yield break;
            }

            ChangeCameraPosition(y);
            yield return null;
        }
    }
}
