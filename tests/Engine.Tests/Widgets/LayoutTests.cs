/*
 * Checks where containers put their children, in screen coordinates with the origin at the bottom
 * left of a 480 by 800 screen. The tests share two small widgets, `a` (40 by 20) and `b` (60 by
 * 30), and compare the bounds worked out for them. Bounds are read straight after a change, with
 * no frame in between, so the layout has to be up to date whenever it is asked for.
 */
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Widgets;

public sealed class LayoutTests : SandboxStage
{
    private readonly Widget a = new Widget().Sized(40, 20);
    private readonly Widget b = new Widget().Sized(60, 30);

    [Fact]
    public void AnchorsRespectPaddingAndMarginsButFloatersIgnorePadding()
    {
        Ui.Add(new Widget(a.Anchored(Anchor.TopLeft).Spaced(5), b.Floating(Anchor.BottomRight, -1, 2)).Padded(10));

        // Padding 10 and margin 5 put `a` at x = 15 and y = 800 - 15 - 20 = 765. For `b` just its
        // own offset counts: x = 480 - 60 - 1 = 419 and y = 2.
        Seen.Near(new Rect(15, 765, 40, 20), a.ScreenBounds);
        Seen.Near(new Rect(419, 2, 60, 30), b.ScreenBounds);
    }

    [Fact]
    public void AColumnFollowsItsChildrenAsTheyChange()
    {
        var column = Ui.Add(new Column(gap: 10) { a, new Widget(b) }.Anchored(Anchor.BottomLeft));
        // The column is as wide as `b`, so `a` is centred at (60 - 40) / 2 = 10, above 30 px of
        // `b` and a gap of 10.
        Seen.Near(new Rect(10, 40, 40, 20), a.ScreenBounds);

        b.Height = 50;
        Seen.Near(new Rect(10, 60, 40, 20), a.ScreenBounds);
        // A child that is switched off gives up its gap as well as its height.
        a.Active = false;
        Seen.Near(new Rect(0, 0, 60, 50), column.ScreenBounds);
    }

    [Fact]
    public void GrowingChildrenShareWhatIsLeft()
    {
        var (one, three) = (new Widget().Growing(), new Widget().Growing(3));
        Ui.Add(new Row(gap: 20) { one, a, three });

        // Two gaps and `a` leave 480 - 40 - 40 = 400 px, shared 1 to 3 as 100 and 300. The last
        // child starts at 100 + 20 + 40 + 20 = 180.
        Seen.Near(new Rect(0, 0, 100, 800), one.ScreenBounds);
        Seen.Near(new Rect(180, 0, 300, 800), three.ScreenBounds);
    }

    [Fact]
    public void InATightRowTheTextGivesWay()
    {
        var label = new Label(new TextStyle(30), "Some long text");
        var row = Ui.Add(new Row { a, label }.Wide(160));

        Assert.Equal(row.ScreenBounds.Left, a.ScreenBounds.Left, 0.01);
        // `a` keeps its 40 px and the label gets the other 120, into which its text must shrink.
        Assert.Equal(120, label.Size.X, 0.01);
        Assert.False(label.IsOverflowing);
    }

    [Fact]
    public void AGridCentresItsLastRow()
    {
        Ui.Add(new Grid(columns: 2, gap: 10) { b, new Widget(), a }.Anchored(Anchor.BottomLeft));

        // Cells take the largest child's size, 60 by 30. The first row lies above the second and
        // the gap, at y = 40; `a`, alone in the last row, is centred on the full width of 130 px,
        // at x = 65.
        Seen.Near(new Rect(0, 40, 60, 30), b.ScreenBounds);
        Seen.Near(65, 15, a.ScreenPosition);
    }

    [Fact]
    public void AWidgetScalesAroundItsPivot()
    {
        Ui.Add(a.Anchored(Anchor.BottomLeft).Scaled(2)).Pivot = Pivots.Bottom;

        // The pivot is (20, 0), so doubling moves the left edge to 20 - 40 = -20 while the bottom
        // stays put.
        Seen.Near(new Rect(-20, 0, 80, 40), a.ScreenBounds);
    }
}
