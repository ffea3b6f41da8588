/*
 * Checks where nodes end up on the screen and which of them is picked at a point. The expected
 * numbers follow from a screen of 480 by 800 with y growing upwards and, for the default camera,
 * 100 pixels per world unit. Positions pass from a node through its parents to the world and then
 * through the camera to the screen, and the tests follow that way in both directions.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Scene;

public sealed class PlacementTests : SandboxStage
{
    [Fact]
    public void TransformsNestAndTheCameraMapsThemToTheScreen()
    {
        var child = new Node().At(1, 0);
        World.Add(new Node(child) { Rotation = 90 }.At(1, 1).Scaled(2));
        (Camera.Position, Camera.Size) = (new Vector2(0, 1), 8);

        // Turning (1, 0) by 90 degrees gives (0, 1), doubling gives (0, 2), and the parent's (1,
        // 1) makes it (1, 3).
        Seen.Near(1, 3, child.WorldPosition);
        // Size is half the visible height, so 16 units fill 800 pixels at 50 each. The child is
        // (1, 2) from the camera: 240 + 50 and 400 + 100.
        Seen.Near(290, 500, child.ScreenPosition);
        Seen.Near(-4.8f, -7, Camera.ViewportToWorld(Vector2.Zero));

        child.ScreenPosition = Screen.Center;
        Seen.Near(0, 1, child.WorldPosition);
    }

    [Fact]
    public void WidgetsAndWorldNodesKeepTheirSizeInsideEachOther()
    {
        var widget = World.Add(new Widget().Sized(40, 20).At(1, 0));
        var sprite = Ui.Add(new SpriteRenderer(Seen.Framed()).At(100, 0));

        // Just the position is scaled: 1 unit puts the centre at x = 340, while the widget stays
        // 40 by 20 pixels.
        Seen.Near(new Rect(320, 390, 40, 20), widget.ScreenBounds);
        Seen.Near(new Rect(325, 385, 30, 30), sprite.ScreenBounds);
    }

    [Fact]
    public void ChangingParentsKeepsTheWorldPositionWhereThereIsOne()
    {
        List<Node> nodes = [World.Add(new Node().At(1, 2))];
        var parent = World.Add(new Node().At(5, 5).Scaled(2));

        nodes.ChangeParentsWithAction(parent, node => Assert.Same(parent, node.Parent));
        Seen.Near(1, 2, nodes[0].WorldPosition);

        var collapsed = World.Add(new Node().Scaled(0));
        // A parent scaled to 0 has no inverse, so the node keeps its local position from the
        // previous parent: (1 - 5) / 2 = -2 and (2 - 5) / 2 = -1.5.
        Seen.Near(-2, -1.5f, nodes.ChangeParents(collapsed)[0].Position);

        nodes.DeleteCollection();
        Step();
        Assert.Empty(nodes.Concat(collapsed.Children));
    }

    [Fact]
    public void PickingFindsTheFrontmostActiveCollider()
    {
        var front = World.Add(new Node { Collider = Rect.Centered(1, 1) });
        var back = World.Add(new Node { Collider = Rect.Centered(20, 1), Depth = 1 });

        Assert.Same(front, Stage.Pick(Screen.Center));
        // This point is 0.6 units from the centre, beyond the front collider's half width of 0.5
        // but well within the back one's 10.
        Assert.Same(back, Stage.Pick(new Vector2(300, 400)));
        Assert.Null(Stage.Pick(new Vector2(300, 460)));
        // The back collider reaches this far, but the point lies outside the screen.
        Assert.Null(Stage.Pick(new Vector2(-10, 400)));

        front.Active = false;
        Assert.Same(back, Stage.Pick(Screen.Center));
        Camera.Active = false;
        Assert.Null(Stage.Pick(Screen.Center));
    }

    [Fact]
    public void BillboardsShrinkWithDistanceAndTheNearestIsPicked()
    {
        var camera = Stage.Root.Add(new PerspectiveCamera { FieldOfView = 90 });
        var space = Stage.Root.Add(new CameraLayer(camera));
        var (near, far, behind) = (board(0, 0, 4), board(0, 0, 8), board(0, 0, -1));
        Step();

        // At 90 degrees and distance 4 the view is 8 units high, so one unit takes 800 / 8 = 100
        // pixels. Twice the distance halves that.
        Seen.Near(Rect.Around(Screen.Center, new Vector2(100)), near.ScreenBounds);
        Seen.Near(Rect.Around(Screen.Center, new Vector2(50)), far.ScreenBounds);
        Seen.Near(0, 0, behind.ScreenBounds.Size);
        Assert.Same(near, Stage.Pick(Screen.Center));

        (camera.Eye, camera.Pitch) = (new Vector3(0, 4, 0), 45);
        // The eye is 4 above and 4 short of the near board, so looking down by 45 degrees puts it
        // in the centre.
        Seen.Near(240, 400, near.ScreenPosition);

        Billboard board(float x, float y, float z) =>
            space.Add(new Billboard(camera, new Place(new Vector3(x, y, z))) { Collider = Rect.Centered(1, 1) });
    }

    [Fact]
    public void AWideWindowGetsBarsAtTheSides() =>
        Seen.Near(0, 800, new Viewport(2000, 1600).ToScreen(new Vector2(520, 0)));
}
