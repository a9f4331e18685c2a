using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus;

/// <summary>
/// The hub's tutorial step as a player at chapter 1 level 3 meets it, through the real overlay, on every window
/// shape, the window resized while the step shows: the highlight and the pointer stand on the equipment button, taps on the world map and the hub's other
/// controls reach nothing under the dim, and the equipment button opens the prop tab.
/// </summary>
public sealed class HubTutorialShapeTests
{
    public static TheoryData<int, int> Shapes()
    {
        var data = new TheoryData<int, int>();
        foreach (var (width, height) in MenuLayoutTests.Shapes) data.Add(width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Only_the_pointed_equipment_button_answers_and_the_world_map_stays_out_of_reach(int width, int height)
    {
        var level3 = CheckpointDataManager.GetMainLineList().Find(l => l.Chapters == ChapterEnum.CHAPTERNAME_01 && l.Index == 3)!.ID;
        using var hub = new HubWorld(level3);
        var overlay = hub.World.Page<UITeachPage>(PageName.UITeachPage);
        Assert.True(overlay.Owner.ActiveInHierarchy);
        Assert.Equal(TeachUIType.MainProp, overlay.type);
        // The step opens on a 16:9 window, which the player then gives its shape.
        ((HeadlessBackend)hub.World.Session.Loop.Backend).Resize(width, height);
        hub.Frames(2);
        Engine.Ui.Layout();

        var equipment = ((RectTransform)hub.Hub.EquipBtnTran!).ScreenRect;
        var highlight = ((RectTransform)overlay.EffectObj!.Transform).ScreenRect;
        Assert.True(highlight.Contains(new System.Numerics.Vector2(equipment.X, equipment.Y)) && highlight.Contains(new System.Numerics.Vector2(equipment.XMax, equipment.YMax)), $"the highlight {highlight} holds the button {equipment}");
        var arrow = ((RectTransform)overlay.PointerArrow!.Transform).ScreenRect;
        Assert.InRange(arrow.Center.X, equipment.X, equipment.XMax);
        Assert.True(arrow.Y >= equipment.Center.Y && arrow.Y <= highlight.YMax + arrow.Height, $"the pointer {arrow} stands over the button {equipment}");
        Assert.True(arrow.XMax <= width && arrow.YMax <= height && arrow.X >= 0, $"the pointer {arrow} is on the screen");

        var world = (RectTransform)hub.Hub.WordBtnTran!;
        foreach (var other in hub.Hub.NpcBtn.Select(b => (RectTransform)b.Transform).Prepend(world).Where(r => r.Owner.ActiveInHierarchy))
        {
            hub.World.Tap(other);
            hub.Seconds(1f);
            Assert.False(hub.World.Active(PageName.MapsPage), $"{other.Name} opened the map");
            Assert.False(hub.World.Active(PageName.FunctionPage), $"{other.Name} opened the tab hub");
            Assert.Equal(TeachUIType.MainProp, overlay.type);
        }

        hub.World.Tap(equipment.Center);
        hub.Seconds(1f);
        Assert.True(hub.World.Active(PageName.FunctionPage));
        Assert.Equal(FunctionPageTag.Prop, hub.World.Page<FunctionPage>(PageName.FunctionPage).CurrentTag);
        Assert.False(hub.World.Active(PageName.MapsPage));
    }
}
