namespace Velmora.Game.World.Map;

// How the row of planets moves.
public sealed partial class MapController
{
    private const float anchorMoveDuration = 0.55f;

    /// <summary>How briskly the anchor catches up with a drag, and settles after it.</summary>
    private const float FOLLOW_RATE = 11;

    private static readonly Easing anchorMoveEaseType = Ease.InOutSine;

    private readonly Place anchor = new(Vector3.Zero);
    private float targetDepth;
    private Tween? scrolling;

    /// <summary>Whether it is travelling to a chosen planet, and so can't be dragged or sent elsewhere.</summary>
    public bool AnchorInMove => scrolling?.IsRunning == true;

    private float LastDepth => MapLayout.AnchorDepthFor(planets.Length - 1) - MapLayout.SLACK;

    public void ScrollToCurrentArea(int areaId)
    {
        if (AnchorInMove)
        {
            return;
        }

        triggerPlanet(planets[areaId]);
        var (from, to) = (anchor.Local.Z, MapLayout.AnchorDepthFor(areaId));
        scrolling = this.Animate(anchorMoveDuration, t => placeAnchor(float.Lerp(from, to, t)))
            .Eased(anchorMoveEaseType);
    }

    private void placeAnchor(float depth)
    {
        targetDepth = Math.Clamp(depth, LastDepth, MapLayout.CAMERA_Z);
        anchor.Local = new Vector3(0, 0, targetDepth);
    }

    private void onDrag(float pixels)
    {
        if (AnchorInMove || pixels == 0)
        {
            return;
        }

        if (!Stage.Current.Input.IsPointerDown)
        {
            // One notch of the wheel is too short a drag to get anywhere: the row would settle back.
            ScrollToCurrentArea(Math.Clamp(CurrentPlanet.Area.Id - Math.Sign(pixels), 0, planets.Length - 1));
            return;
        }

        var cameraDelta = MapLayout.CAMERA_Z - LastDepth;
        var depth = targetDepth + (pixels / Screen.HEIGHT * 2 * cameraDelta);
        if (depth >= LastDepth && depth <= MapLayout.CAMERA_Z)
        {
            targetDepth = depth;
        }

        if (planetAtCheckPoint() is var planet && planet != CurrentPlanet)
        {
            triggerPlanet(planet);
        }
    }

    private PlanetController planetAtCheckPoint()
    {
        var index = 0;
        while (index + 1 < planets.Length && targetDepth + planets[index + 1].Place.Local.Z < MapLayout.CHECK_POINT_Z)
        {
            index++;
        }

        return planets[index];
    }

    private void followDrag()
    {
        if (AnchorInMove)
        {
            return;
        }

        if (!Stage.Current.Input.IsPointerDown)
        {
            targetDepth = MapLayout.AnchorDepthFor(CurrentPlanet.Area.Id);
        }

        var depth = float.Lerp(targetDepth, anchor.Local.Z, MathF.Exp(-FOLLOW_RATE * GameTime.Delta));
        anchor.Local = new Vector3(0, 0, depth);
    }
}
