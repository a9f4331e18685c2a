/*
 * Tests the ScrollLogic pager on a small scroll view built for the purpose, not on the map's own.
 * The content is three viewports wide, so its pages rest at normalized positions 0, 0.5 and 1. A
 * test picks a page, moves the view between pointer down and up, and lets time pass until canLerp
 * falls and the view rests on the chosen page. One test opens the map to see it follow; another
 * runs without it.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Menus.Map;

public sealed class ScrollLogicTests : IDisposable
{
    private readonly MapWorld _map = new();
    private readonly ScrollLogic _logic;
    private readonly ScrollView _view;

    public ScrollLogicTests()
    {
        var viewport = UiNodes.Create("Pager", (RectTransform)_map.Ui.PageRoot!, new Vector2(300, 200));
        var content = UiNodes.Create("Pages", viewport, new Vector2(900, 200), anchor: new Vector2(0f, 0.5f));
        content.Pivot = new Vector2(0f, 0.5f);
        _view = viewport.Owner.AddComponent<ScrollView>();
        _view.Content = content;
        _view.Vertical = false;
        _logic = viewport.Owner.AddComponent<ScrollLogic>();
        // Assigned before the frame below runs, so the pager has its view when it first updates.
        _logic.scroll = _view;
        Engine.Ui.Layout();
        _map.World.Session.Frames(1);
    }

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// The order matters: the press comes before the view moves, so the release can judge how far
    /// it went from the page.
    /// </summary>
    private void Release(float position)
    {
        _logic.OnPointerDown(null!);
        _view.HorizontalNormalizedPosition = position;
        _logic.OnPointerUp(null!);
    }

    /// <summary>
    /// A fiftieth of the range is 0.02. From page 1 at 0.5, a release at 0.485 is 0.015 away and
    /// snaps back, while 0.2 is 0.3 away and goes to page 0. The last page has nothing beyond it.
    /// </summary>
    [Theory]
    // page, where the finger leaves the view → page chosen
    [InlineData(0, 0.019f, 0)]
    [InlineData(0, 0.021f, 1)]
    [InlineData(1, 0.485f, 1)]
    [InlineData(1, 0.2f, 0)]
    [InlineData(2, 1f, 2)]
    public void A_release_snaps_to_the_next_page_only_after_a_fiftieth_of_the_range(int page, float to, int chosen)
    {
        _logic.SetPageIndex(page);
        Release(to);
        Assert.Equal(chosen, _logic.CurIndex);
        Assert.True(_logic.canLerp);
        _map.World.Session.Seconds(1.05f);
        Assert.False(_logic.canLerp);
        Assert.Equal(_logic.Pages[chosen], _view.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void A_snap_ends_a_second_after_the_finger_went_down_and_tells_the_map()
    {
        var map = _map.Open(1);
        _logic.SetPageIndex(0);
        _logic.OnPointerDown(null!);
        _view.HorizontalNormalizedPosition = 0.3f;
        // The second counts from the press: 0.5 held and 0.4 after release make 0.9, still
        // snapping, and 0.15 more makes 1.05, past the end.
        _map.World.Session.Seconds(0.5f);
        _logic.OnPointerUp(null!);
        Assert.Equal(1, map.PageIndex);
        _map.World.Session.Seconds(0.4f);
        Assert.True(_logic.canLerp);
        _map.World.Session.Seconds(0.15f);
        Assert.False(_logic.canLerp);
        Assert.Equal(0.5f, _view.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Without_a_map_the_pager_still_snaps()
    {
        // No test step has opened the map, so the pager has no page to tell about the change.
        Assert.Null(MapsPage.instance);
        _logic.SetPageIndex(1);
        _logic.OnSwitchChapter(1);
        // The first call already reached the last page, index 2, so this one must not go past it.
        _logic.OnSwitchChapter(1);
        Assert.Equal(2, _logic.CurIndex);
        _map.World.Session.Seconds(1.05f);
        Assert.Equal(1f, _view.HorizontalNormalizedPosition, 4);
    }
}
