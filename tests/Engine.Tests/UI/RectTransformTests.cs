/*
 * Checks that RectTransform turns anchors, pivot, anchored position and size into the right screen
 * rectangle, and that UiCanvas fits its reference resolution to a window. Nodes are built under
 * the session's root or a canvas of their own, changed, and read back through ScreenRect or the
 * anchored values. Expected numbers assume a 1280 × 720 screen with y growing upwards. Some tests
 * run Ui.Layout or step frames first, because what they check is the outcome of a layout pass.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly UiSession _ui = new();

    public void Dispose() => _ui.Dispose();

    private RectTransform Parent()
    {
        // 400 × 200, centred on the 1280 × 720 canvas: screen x 440..840, y 260..460.
        return UiNodes.Create("Parent", _ui.Root, new Vector2(400, 200));
    }

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot sits at the anchor point plus the
    /// anchored position. In the sixth row the anchors span the top edge: the width is 400 - 20 =
    /// 380 and the height 0 + 30 = 30. The pivot (0.5, 1) lands at x 640, y 460 - 10 = 450, so the
    /// rectangle starts at 640 - 190 = 450 and 450 - 30 = 420.
    /// </summary>
    public static TheoryData<float[], float[], float[], float[], float[], float[]> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchored, sizeDelta → screen rect (x, y, w, h)
        { [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [100, 50], [590, 335, 100, 50] },
        { [0, 0], [0, 0], [0, 0], [10, 20], [100, 50], [450, 280, 100, 50] },
        { [1, 1], [1, 1], [1, 1], [-10, -20], [100, 50], [730, 390, 100, 50] },
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [0, 0], [440, 260, 400, 200] },
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [-40, -20], [460, 270, 360, 180] },
        { [0, 1], [1, 1], [0.5f, 1], [0, -10], [-20, 30], [450, 420, 380, 30] },
        { [0, 0], [0, 1], [0, 0.5f], [5, 0], [60, 0], [445, 260, 60, 200] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(float[] min, float[] max, float[] pivot, float[] anchored, float[] size, float[] expected)
    {
        var parent = Parent();
        var child = UiNodes.Create("Child", parent, Vector2.Zero);
        child.AnchorMin = new Vector2(min[0], min[1]);
        child.AnchorMax = new Vector2(max[0], max[1]);
        child.Pivot = new Vector2(pivot[0], pivot[1]);
        child.SizeDelta = new Vector2(size[0], size[1]);
        child.AnchoredPosition = new Vector2(anchored[0], anchored[1]);

        var rect = child.ScreenRect;
        Assert.Equal(new Rect(expected[0], expected[1], expected[2], expected[3]), Round(rect));
    }

    [Fact]
    public void Children_keep_their_anchored_positions_when_the_parent_is_resized()
    {
        var parent = Parent();
        var corner = UiNodes.Create("Corner", parent, new Vector2(20, 20), new Vector2(-15, -15), anchor: Vector2.One);
        var stretched = UiNodes.Stretched("Fill", parent, inset: 10);

        // The parent grows about its centre to x 340..940, y 210..510. The corner's centre stays
        // 15 in from the top right, at (925, 495), so its rectangle starts at (915, 485); the
        // stretched child keeps its inset of 10 and grows to 580 × 280.
        parent.SizeDelta = new Vector2(600, 300);

        Assert.Equal(new Vector2(-15, -15), corner.AnchoredPosition);
        Assert.Equal(new Rect(915, 485, 20, 20), Round(corner.ScreenRect));
        Assert.Equal(new Vector2(580, 280), stretched.Size);
        Assert.Equal(new Rect(350, 220, 580, 280), Round(stretched.ScreenRect));
    }

    [Fact]
    public void Offsets_are_the_corners_relative_to_the_anchors()
    {
        var parent = Parent();
        var child = UiNodes.Stretched("Child", parent);
        // OffsetMin moves the lower left corner and OffsetMax the upper right one, so negative
        // maximums shrink the child: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140 high.
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(new Vector2(360, 140), child.Size);
        Assert.Equal(new Rect(450, 280, 360, 140), Round(child.ScreenRect));
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
    }

    [Fact]
    public void Writing_the_world_or_local_position_moves_the_anchored_position()
    {
        var parent = Parent();
        var child = UiNodes.Create("Child", parent, new Vector2(10, 10), anchor: Vector2.Zero);

        // The anchor is the parent's lower left corner, at (440, 260) on screen, so (500, 300)
        // reads back as (60, 40).
        child.Position = new Vector3(500, 300, 0);
        Assert.Equal(new Vector2(60, 40), Round(child.AnchoredPosition));

        // A local position counts from the parent's pivot, here its centre, while the anchored one
        // counts from the anchor: local (0, 0) is therefore (200, 100). The depth carries over
        // unchanged.
        child.LocalPosition = new Vector3(0, 0, -50);
        Assert.Equal(new Vector2(200, 100), Round(child.AnchoredPosition));
        Assert.Equal(-50, child.AnchoredPosition3D.Z);

        // Re-parenting with the world pose kept keeps the node where it is on screen.
        var other = UiNodes.Create("Other", _ui.Root, new Vector2(100, 100), new Vector2(-300, 0));
        // Taken before the move, since the new parent lies elsewhere and the anchored position has
        // to change to hold the same place.
        var before = child.ScreenRect;
        child.SetParent(other, keepWorldPose: true);
        Ui.Layout();
        Assert.Equal(Round(before), Round(child.ScreenRect));
    }

    [Fact]
    public void A_node_moved_deep_into_a_page_laid_out_before_is_placed_by_its_anchors_at_the_next_pass()
    {
        // The pass passes over subtrees left alone since the last one: a node moved into one is still reached
        // through its untouched ancestors.
        var page = UiNodes.Stretched("Page", _ui.Root);
        var panel = UiNodes.Create("Panel", page, new Vector2(200, 100), new Vector2(-20, -20), anchor: Vector2.One);
        var shelf = UiNodes.Create("Shelf", _ui.Root, new Vector2(50, 50), new Vector2(-300, 0));
        var badge = UiNodes.Create("Badge", shelf, new Vector2(20, 20), new Vector2(-10, -10), anchor: Vector2.One);
        // Lets the page and panel be laid out and then stay untouched, so that the next pass has a
        // reason to skip them.
        _ui.Frames(3);

        // Without the world pose kept, the badge has to take its place from its anchors in the new
        // parent.
        badge.SetParent(panel, keepWorldPose: false);
        _ui.Frames(1);

        // Where a badge made there with the same anchors sits.
        var twin = UiNodes.Create("Twin", panel, new Vector2(20, 20), new Vector2(-10, -10), anchor: Vector2.One);
        Assert.NotEqual(Round(twin.ScreenRect), Round(shelf.ScreenRect));
        Assert.Equal(Round(twin.ScreenRect), Round(badge.ScreenRect));
    }

    [Fact]
    public void A_page_stretched_over_its_layer_fills_it_after_being_placed()
    {
        var layers = UiLayers.CreateCanvas("Pages");
        var page = new RectTransform();
        _ = new SceneObject("Page", page);
        var topRight = UiNodes.Create("Badge", page, new Vector2(40, 40), new Vector2(-20, -20), anchor: Vector2.One);

        // The page was made without a parent or a size, so filling 1280 × 720 has to come from
        // Place. Its child then follows: the centre is 20 in from the top right, which gives
        // 1240..1280 by 680..720.
        UiLayers.Place(page, UiLayers.Root(layers, UiLayer.Popup)!, UiLayer.Popup);
        Ui.Layout();

        Assert.Equal(new Rect(0, 0, 1280, 720), Round(page.ScreenRect));
        Assert.Equal(-1000, page.LocalPosition.Z);
        Assert.Equal(new Rect(1240, 680, 40, 40), Round(topRight.ScreenRect));
    }

    [Fact]
    public void A_canvas_under_a_plain_manager_object_still_covers_the_screen()
    {
        var manager = new SceneObject("(singleton) Manager");
        // An offset and a scale that would shift and double the canvas if it inherited them as an
        // ordinary child does.
        manager.Transform.LocalPosition = new Vector3(5, 7, 0);
        manager.Transform.LocalScale = new Vector3(2, 2, 2);
        var canvas = UiCanvas.Create("Canvas", parent: manager.Transform);
        var corner = UiNodes.Create("Corner", canvas.RectTransform, new Vector2(10, 10), new Vector2(5, 5), anchor: Vector2.Zero);
        Ui.Layout();

        Assert.Equal(new Rect(0, 0, 1280, 720), Round(canvas.RectTransform.ScreenRect));
        Assert.Equal(new Rect(0, 0, 10, 10), Round(corner.ScreenRect));
    }

    [Fact]
    public void Turned_nodes_hit_test_in_their_own_plane()
    {
        var node = UiNodes.Create("Turned", _ui.Root, new Vector2(200, 20));
        // After a quarter turn the 200 long side runs vertically, y 260..460, and the node is only
        // 20 wide, x 630..650. A point 90 above the centre is inside, and one 90 to the right is
        // not.
        node.LocalEulerAngles = new Vector3(0, 0, 90);
        Ui.Layout();

        Assert.True(node.ContainsScreenPoint(new Vector2(640, 360 + 90)));
        Assert.False(node.ContainsScreenPoint(new Vector2(640 + 90, 360)));

        // Turned about y the node is edge-on to the screen, so a screen point has no single place
        // on its plane and the conversion reports failure.
        node.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.False(node.ScreenPointToLocal(new Vector2(640, 360), out _));
    }

    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(640, 360, 0.5f, 0.5f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 0.5f, 1.41421f)]
    public void The_canvas_scales_the_reference_resolution_to_the_screen(int width, int height, float match, float expected)
    {
        // Match 0 takes the width ratio and 1 the height ratio. At 2560 × 720 these are 2 and 1,
        // and 0.5 gives their geometric mean, √2 ≈ 1.4142, not the average 1.5.
        Assert.Equal(expected, UiCanvas.ScaleFor(new Vector2(1280, 720), match, width, height), 4);
    }

    /// <summary>An expanding canvas is never narrower nor lower than its reference, whatever the window's shape.</summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(1280, 1024, 1280, 1024)]
    [InlineData(2560, 1080, 1706.67f, 720)]
    public void An_expanding_canvas_holds_the_whole_reference_on_every_shape(int width, int height, float canvasWidth, float canvasHeight)
    {
        var canvas = UiCanvas.Create("Expanding");
        canvas.Expand = true;
        // The smaller ratio sets the scale, so the other axis gains room. For 1024 × 768 the
        // ratios are 0.8 and about 1.07; dividing by 0.8 gives 1280 × 960.
        canvas.Fit(width, height);
        Assert.Equal(canvasWidth, canvas.RectTransform.SizeDelta.X, 1);
        Assert.Equal(canvasHeight, canvas.RectTransform.SizeDelta.Y, 1);
        SceneObject.Destroy(canvas.Owner);
    }

    /// <summary>
    /// Two decimals absorb floating-point error, so rectangles and vectors can be compared for
    /// equality.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
