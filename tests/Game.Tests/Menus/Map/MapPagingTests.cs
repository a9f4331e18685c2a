/*
 * Checks how the map pages between its four chapters by swipe and by arrow. Most tests call the
 * map's touch and arrow handlers directly; the last sends a real pointer through the input path,
 * where a node could also take the touch. A page change sets PageIndex at once and holds IsAction
 * true while the slide runs, so tests read the index first and then let time pass for the rest.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Menus.Map;

public sealed class MapPagingTests : IDisposable
{
    private readonly MapWorld _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// A positive dx drags to the right and leads to the previous chapter, a negative one to the
    /// next.
    /// </summary>
    private void Swipe(MapsPage map, float dx)
    {
        map.TouchDown(new Vector2(600, 300));
        map.TouchUp(new Vector2(600 + dx, 300));
    }

    /// <summary>
    /// An eighth of 1280 is 160, and the swipe must exceed it: 160 stays, 161 turns the page. Pages
    /// 0 and 3 are the ends.
    /// </summary>
    [Theory]
    // start page, swipe in pixels at a 1280-wide screen (threshold 160), page after the change
    [InlineData(1, 160f, 1)]
    [InlineData(1, 161f, 0)]
    [InlineData(1, -160f, 1)]
    [InlineData(1, -161f, 2)]
    [InlineData(0, 400f, 0)]
    [InlineData(3, -400f, 3)]
    public void A_swipe_pages_only_beyond_an_eighth_of_the_screen_and_not_past_the_ends(int start, float dx, int expected)
    {
        // Opens on the first level of the chapter, so page 1 starts from level 13 and page 3 from
        // level 37.
        var map = _map.Open(start * 12 + 1);
        Swipe(map, dx);
        Assert.Equal(expected, map.PageIndex);
        Assert.Equal(expected != start, map.IsAction);
        _map.World.Session.Seconds(0.6f);
        Assert.False(map.IsAction);
        Assert.True(map.Maps[expected].Owner.ActiveSelf);
        Assert.True(map.MapChapters[expected].Owner.ActiveSelf);
    }

    [Fact]
    public void The_threshold_follows_a_resized_window()
    {
        var map = _map.Open(13);
        ((HeadlessBackend)_map.World.Session.Loop.Backend).Resize(800, 600);
        _map.World.Session.Frames(1);
        // An eighth of 800 is 100, so 101 pixels are enough now but would fall short of the 160
        // needed at 1280.
        Swipe(map, 101f);
        Assert.Equal(0, map.PageIndex);
    }

    [Fact]
    public void A_second_swipe_or_arrow_during_the_animation_is_ignored_and_the_end_redraws_the_page()
    {
        var map = _map.Open(25);
        map.OnclickLeft();
        _map.World.Session.Seconds(0.25f);
        map.OnclickLeft();
        Swipe(map, 400f);
        // Level 25 opens page 2, and the first arrow moved to 1. Had the second arrow or the swipe
        // counted, this would be 0.
        Assert.Equal(1, map.PageIndex);
        _map.World.Session.Seconds(0.3f);
        Assert.False(map.IsAction);
        Assert.Equal(GameText.Get("CHAPTERNAME_02"), map.titleNameTxt!.Value);
        // Only the tab of the page on view is interactable.
        Assert.Equal([false, true, false, false], map.ChapterTags.Select(tab => tab.Interactable).ToArray());
        map.OnclickRight();
        Assert.Equal(2, map.PageIndex);
    }

    [Fact]
    public void A_swipe_that_starts_on_a_node_pages_and_does_not_select_the_node()
    {
        var map = _map.Open(13);
        var node = (RectTransform)map.MapChapters[1].MainLine[0].ImageState[LevelItem.CurrentImage].Transform;
        // The node's screen rectangle is read next, so the layout has to be current.
        Engine.Ui.Layout();
        var from = node.ScreenRect.Center;
        var pointer = _map.World.Pointer;
        pointer.Press(1, from);
        _map.World.Session.Frames(1);
        // Ten steps of 25 pixels make 250, well past the threshold, with a frame after each so the
        // input sees a drag and not a jump.
        for (var i = 1; i <= 10; i++)
        {
            pointer.Move(1, from + new Vector2(25f * i, 0));
            _map.World.Session.Frames(1);
        }
        pointer.Release(1);
        _map.World.Session.Frames(1);
        Assert.Equal(0, map.PageIndex);
        Assert.Equal(13, map.SelectData!.ID);
    }
}
