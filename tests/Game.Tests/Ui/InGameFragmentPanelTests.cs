/*
 * Enters level 6 after marking the first six main-line levels as passed, then has the in-level
 * page take one fragment and compares its text, slider and panel opacity with the item data.
 * Frames are stepped between actions so the page can update before it is read.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Ui;

/// <summary>The level's fragment progress on the in-level page.</summary>
public sealed class InGameFragmentPanelTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_fragment_picked_up_shows_its_count_toward_the_item_and_the_panel_stays_unseen_before()
    {
        // Fragments drop from level 5 on.
        foreach (var level in CheckpointDataManager.GetMainLineList().Take(6)) CheckpointDataManager.SetCheckpointPassed(level);
        _world.StartSimple(6);
        _world.Scene.PlayingState = PlayingState.GamePlaying;
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);
        // Found through the count text's parent, so moving that text or its CanvasGroup in the
        // layout breaks this lookup.
        var panel = page.NumDebris!.Owner.Transform.Parent!.Owner.GetComponent<CanvasGroup>()!;
        _world.Session.Frames(1);
        Assert.Equal(0f, panel.Alpha);

        page.ShowPickup(DropItemType.DEBRIS, 1);
        _world.Session.Frames(1);

        var fragment = Assert.IsType<DebrisData>(Singleton<GlobalData>.Instance!.InGameCurItem);
        // The requirement depends on the item's kind; -1 makes any other kind fail the comparisons
        // below.
        var required = ItemDataManager.GetItemData(fragment.ItemID) switch
        {
            PropData prop => prop.RequiredDebris,
            WeaponData weapon => weapon.RequiredDebris,
            _ => -1,
        };
        Assert.Equal($"{fragment.Count}/{required}", page.NumDebris.Value);
        Assert.Equal(required, page.DebrisSlider!.MaxValue);
        Assert.Equal(fragment.Count, page.DebrisSlider.Value);
        if (!page.Owner.ActiveInHierarchy) page.Show();
        _world.Session.Frames(1);
        Assert.Equal(1f, panel.Alpha);
    }
}
