/*
 * Checks how the level nodes on the chapter pages show progress and what a tap on them does. Each
 * chapter page has twelve nodes, so level 13 is the first node of page index 1. Tests open the map
 * at a current level, which marks the earlier ones passed, and then read node images, the selected
 * level or the panel's title. Faces turns a whole page into a string of twelve characters for
 * comparison.
 */
using DataCenter;

namespace Grimhold.Tests.Menus.Map;

public sealed class MapNodeTests : IDisposable
{
    private readonly MapWorld _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// Writes one character per node, testing hidden first, then the current image, then the passed
    /// image. A visible node with neither image on reads as L.
    /// </summary>
    private static string Faces(MapChapter page) => string.Concat(page.MainLine.Select(item =>
        !item.Owner.ActiveSelf ? '-' : item.ImageState[LevelItem.CurrentImage].ActiveSelf ? 'C' : item.ImageState[LevelItem.PassedImage].ActiveSelf ? 'P' : 'L'));

    /// <summary>
    /// One level past the current one is shown and the rest stay hidden, so level 5 gives four P, a
    /// C, one L and six hidden nodes. At level 12 the next node belongs to the following page.
    /// </summary>
    [Theory]
    // current level ID, chapter page index on view, faces of its twelve nodes (- hidden, C current, P passed, L not reached)
    [InlineData(1, 0, "CL----------")]
    [InlineData(5, 0, "PPPPCL------")]
    [InlineData(12, 0, "PPPPPPPPPPPC")]
    [InlineData(13, 0, "PPPPPPPPPPPP")]
    [InlineData(13, 1, "CL----------")]
    [InlineData(5, 1, "------------")]
    [InlineData(48, 3, "PPPPPPPPPPPC")]
    public void Nodes_show_by_progress_on_each_chapter_page(int current, int page, string faces)
    {
        var map = _map.Open(current);
        var chapter = map.MapChapters[page];
        chapter.Refresh();
        Assert.Equal(faces, Faces(chapter));
        for (var i = 0; i < chapter.MainLine.Count; i++)
        {
            // Both indexes count from 0, so the first node of page 1 must read 2-1. Hidden nodes
            // are left out.
            if (chapter.MainLine[i].Owner.ActiveSelf) Assert.Equal($"{page + 1}-{i + 1}", chapter.MainLine[i].LevelNumTxt!.Value);
        }
    }

    [Fact]
    public void With_the_whole_line_passed_the_last_level_is_current()
    {
        var map = _map.Open(48);
        // Open passes only the levels before 48, so the last one is passed here. No level follows
        // it, and it keeps the current image.
        CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.GetCheckpointData(48)!);
        map.MapChapters[3].Refresh();
        Assert.Equal("PPPPPPPPPPPC", Faces(map.MapChapters[3]));
    }

    [Fact]
    public void A_node_one_beyond_the_current_level_is_disabled_and_a_tap_on_it_changes_nothing()
    {
        var map = _map.Open(5);
        // Index 5 is level 6, the node right after the current one.
        var next = map.MapChapters[0].MainLine[5];
        Assert.False(next.ButtonState[0].Interactable);
        var before = map.SelectData;
        var title = map.modelNameTxt!.Value;
        next.OnclickSelect();
        Assert.Same(before, map.SelectData);
        Assert.Equal(title, map.modelNameTxt.Value);
    }

    [Fact]
    public void A_tap_on_a_passed_node_selects_it_and_redraws_the_panel_and_the_selected_tap_again_only_the_nodes()
    {
        // Level 6: at level 5 the upgrade tutorial's cover takes the taps.
        var map = _map.Open(6);
        var second = map.MapChapters[0].MainLine[1];
        _map.World.Tap((Engine.RectTransform)second.ImageState[LevelItem.PassedImage].Transform);
        Assert.Equal(2, map.SelectData!.ID);
        Assert.Equal(GameText.Get("CHECKPOINT_NAME_2"), map.modelNameTxt!.Value);
        Assert.True(second.curChoose!.ActiveSelf);

        // A marker no redraw would write: if it survives the second tap, the panel was left alone.
        map.modelNameTxt.Value = "marked";
        second.OnclickSelect();
        Assert.Equal("marked", map.modelNameTxt.Value);
    }

    [Fact]
    public void Reopening_after_paging_returns_to_the_current_chapter_with_the_current_level_selected()
    {
        var map = _map.Open(14);
        map.OnclickLeft();
        // Lets the page slide finish before a node on the other chapter is selected.
        _map.World.Session.Seconds(0.7f);
        map.MapChapters[0].MainLine[3].OnclickSelect();
        Assert.Equal(0, map.PageIndex);
        map.Hide();
        _map.Ui.ShowPage(PageName.MapsPage);
        Assert.Equal(1, map.PageIndex);
        Assert.Equal(14, map.SelectData!.ID);
        Assert.True(map.MapChapters[1].Owner.ActiveSelf);
        Assert.False(map.MapChapters[0].Owner.ActiveSelf);
    }
}
