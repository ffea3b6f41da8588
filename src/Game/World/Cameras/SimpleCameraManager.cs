namespace Velmora.Game.World.Cameras;

/// <summary>A camera that only moves up and down.</summary>
public abstract class SimpleCameraManager : Node
{
    /// <summary>Raised with the height during a glide and at the end of a requested move.</summary>
    public event Action<float>? OnCameraPositionChanged;

    public abstract float PositionY { get; }

    /// <summary>Follows one step of a drag, given in screen pixels, and glides on from there.</summary>
    public abstract void MoveCamera(float deltaY);

    public abstract void MoveToPosition(float y);

    /// <summary>Moves smoothly to a height, unless such a move is already under way.</summary>
    public abstract void MoveToPosition(float y, float duration);

    public abstract void StopOldMove();

    protected void ChangeCameraPosition(float y) => OnCameraPositionChanged?.Invoke(y);
}
