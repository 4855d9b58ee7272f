/*
 * Checks where widgets end up on the canvas and in what order they are drawn. Each test builds a
 * small tree under the fixture's root, runs a frame so that layout settles, then reads CanvasRect
 * or the draw list. Canvas coordinates have their origin in the middle of the screen with y
 * pointing up, while the draw list counts pixels from the top-left corner with y pointing down.
 * Find links the two by looking up a widget's draw command.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Engine.Tests.Ui;

[Collection("UiWorld")]
public sealed class WidgetLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1920)]
    [InlineData(1024, 768, 1440)]
    [InlineData(2560, 1080, 2560)]
    public void Canvas_is_1080_high_and_as_wide_as_the_aspect(int w, int h, float designWidth)
    {
        using var f = new UiFixture(screen: new Vector2(w, h));
        // The design width is 1080 × w / h: 1024 × 768 gives 1440.
        Assert.Equal(designWidth, f.Root.DesignWidth, 2);
        var corner = UiFactory.Rect(f.Root, "Corner", 100, 50, Color.White).At(UiAnchor.TopRight, -20, -10);
        f.Frame();
        var r = corner.CanvasRect;
        // The anchor offset moves the widget's own top-right corner, so on a 1920 wide canvas its
        // right edge is at 960 - 20 = 940.
        Assert.Equal(designWidth / 2 - 20, r.XMax, 2);
        Assert.Equal(540 - 10, r.YMax, 2);
        // The draw list puts it at the top-right corner of the screen in pixels.
        var list = f.Ui.BuildDrawList(new Vector2(w, h));
        // Pixels per design unit come from the height alone. At 720 high that is 2/3, so the 100
        // unit width covers about 66.7 pixels.
        var px = h / 1080f;
        var bounds = Find(list, corner).ScreenBounds;
        Assert.Equal(w - 20 * px, bounds.XMax, 1);
        Assert.Equal(10 * px, bounds.Y, 1);
        Assert.Equal(100 * px, bounds.Width, 1);
    }

    [Fact]
    public void Children_follow_parent_scale_rotation_and_alpha()
    {
        using var f = new UiFixture();
        var panel = UiFactory.Add<UiPanel>(f.Root, "Panel", p => p.Size = new Vector2(400, 200));
        panel.Transform.LocalPosition = new Vector3(100, 0, 0);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        panel.Alpha = 0.5f;
        var child = UiFactory.Rect(panel, "Child", 10, 10, Color.White.WithAlpha(0.5f)).At(UiAnchor.TopLeft);
        f.Frame();
        // Top-left of the panel: 100 + 2 × (-200), 2 × 100.
        var r = child.CanvasRect;
        Assert.Equal(-300, r.X, 2);
        Assert.Equal(200, r.YMax, 2);
        Assert.Equal(20, r.Width, 2);
        // Alphas multiply down the tree: 0.5 of the panel times 0.5 of the child's colour.
        Assert.Equal(0.25f, child.FinalAlphaValue, 3);

        panel.Transform.LocalRotation = Euler.ToQuaternion(0, 0, 90);
        f.Frame();
        // Turned a quarter counter-clockwise about the panel's origin, the top-left corner goes to the bottom left.
        var p = child.LocalToCanvas(child.LocalRect.Min + new Vector2(0, 10));
        // The corner is (-200, 100) in the panel, (-400, 200) once scaled and (-200, -400) once
        // turned. The panel's x of 100 is added last, which gives (-100, -400).
        Assert.Equal(100 - 200, p.X, 2);
        Assert.Equal(-400, p.Y, 2);
    }

    [Fact]
    public void Stretched_widgets_keep_their_insets_and_inactive_objects_draw_nothing()
    {
        using var f = new UiFixture();
        var bar = UiFactory.Rect(f.Root, "Bar", 0, 80, Color.White).At(UiAnchor.Bottom);
        // Stretching replaces the width of 0 given above with the parent's width less the insets:
        // 1920 - 30 - 50 = 1840.
        bar.Stretch = UiStretch.Horizontal;
        bar.Insets = new UiInsets(30, 0, 50, 0);
        var hidden = UiFactory.Rect(f.Root, "Hidden", 10, 10, Color.White);
        hidden.GameObject.SetActive(false);
        f.Frame();
        Assert.Equal(1920 - 80, bar.Width, 2);
        Assert.Equal(-960 + 30, bar.CanvasRect.X, 2);
        var list = f.Ui.BuildDrawList(new Vector2(1920, 1080));
        foreach (var c in list.Items)
            Assert.NotSame(hidden, c.Source);
    }

    [Fact]
    public void Depth_orders_drawing_and_roots_draw_in_their_order()
    {
        using var f = new UiFixture();
        var a = UiFactory.Rect(f.Root, "A", 10, 10, Color.White).Depth(5);
        var b = UiFactory.Rect(f.Root, "B", 10, 10, Color.White);
        var top = UiFactory.Root("Popup", depth: 10);
        var c = UiFactory.Rect(top, "C", 10, 10, Color.White);
        f.Frame();
        var list = f.Ui.BuildDrawList(new Vector2(1920, 1080));
        var order = new List<Widget>();
        foreach (var cmd in list.Items)
            order.Add(cmd.Source);
        // B was created after A but has the lower depth, so it must come first. C lies in a root
        // of depth 10 and follows A even though its own depth was never raised.
        Assert.True(order.IndexOf(b) < order.IndexOf(a));
        Assert.True(order.IndexOf(a) < order.IndexOf(c));
    }

    // A few widgets out of depth order, as a screen usually has, and every widget reversed, so many that the
    // ordering hands over to its general sort: either way deeper widgets come later and equal depths keep tree order.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Depth_then_tree_order_decides_drawing_among_many_widgets(bool reversed)
    {
        using var f = new UiFixture();
        const int count = 60;
        var widgets = new List<(Widget Widget, int Depth, int Index)>();
        for (var i = 0; i < count; i++)
        {
            // In the mixed case nine of the 60 widgets stand out, index 3 at depth 40, index 10 at
            // 39 and so on, while the rest share depths 0 to 5 in groups. Reversed, the depths run
            // from 60 down to 1 without ties.
            var depth = reversed ? count - i : i % 7 == 3 ? 40 - i / 7 : i / 10;
            widgets.Add((UiFactory.Rect(f.Root, $"W{i}", 10, 10, Color.White).Depth(depth), depth, i));
        }
        f.Frame();
        var drawn = new List<Widget>();
        foreach (var cmd in f.Ui.BuildDrawList(new Vector2(1920, 1080)).Items)
            if (!drawn.Contains(cmd.Source))
                drawn.Add(cmd.Source);
        var expected = widgets.OrderBy(w => w.Depth).ThenBy(w => w.Index).Select(w => w.Widget).ToList();
        Assert.Equal(expected, drawn.Where(w => expected.Contains(w)).ToList());
    }

    [Fact]
    public void Grid_places_children_in_rows_and_fits_its_rectangle()
    {
        using var f = new UiFixture();
        var grid = UiFactory.Add<UiGrid>(f.Root, "Grid", g =>
        {
            g.CellWidth = 100;
            g.CellHeight = 50;
            g.MaxPerLine = 2;
        }).At(UiAnchor.TopLeft);
        var cells = new List<UiSprite>();
        for (var i = 0; i < 5; i++)
            cells.Add(UiFactory.Rect(grid, $"Cell{i}", 80, 40, Color.White));
        f.Frame();
        // Five cells at two per line need three rows: 2 × 100 wide and 3 × 50 high.
        Assert.Equal(200, grid.Width);
        Assert.Equal(150, grid.Height);
        var origin = grid.CanvasRect;
        // Cell 3 is second in the second row, so its centre lies 100 + 50 from the left and 50 +
        // 25 below the top.
        Assert.Equal(new Vector2(origin.X + 150, origin.YMax - 75), cells[3].CanvasRect.Center);
        // An inactive child gives up its place, and cell 1 moves into the first one.
        cells[0].GameObject.SetActive(false);
        f.Frame();
        Assert.Equal(new Vector2(origin.X + 50, origin.YMax - 25), cells[1].CanvasRect.Center);
    }

    internal static UiDrawCommand Find(UiDrawList list, Widget w)
    {
        // The first command found is returned, and a widget that was not drawn fails by name.
        foreach (var c in list.Items)
            if (c.Source == w)
                return c;
        throw new InvalidOperationException($"{w.Name} was not drawn");
    }
}
