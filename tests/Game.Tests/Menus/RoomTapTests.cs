/*
 * Taps points on a running hub room and checks which page or popup opens and whether the room
 * marks itself as pressed. Each test builds its own HubWorld, turns a model's position into a
 * screen point, sends the gesture, then runs a few frames so it can take effect before page state
 * is read. The last test maps case names to gestures that must open nothing.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Menus;

public sealed class RoomTapTests
{
    /// <summary>
    /// Aims 1.1 units above the model's position, so the projected point falls on its body.
    /// </summary>
    private static Vector2 Chest(HubWorld hub, SceneObject model) => hub.ScreenOf(model.Transform.Position + new Vector3(0, 1.1f, 0));

    [Theory]
    [InlineData(0, FunctionPageTag.Talent)]
    [InlineData(1, FunctionPageTag.Equipment)]
    [InlineData(2, FunctionPageTag.Weapon)]
    [InlineData(3, FunctionPageTag.Prop)]
    public void A_tap_on_an_npc_runs_its_entry(int npc, FunctionPageTag tab)
    {
        using var hub = new HubWorld();
        hub.Tap(Chest(hub, hub.Room.ModelOf(npc)!));
        hub.Frames(3);
        Assert.True(hub.Room.isPressUI);
        Assert.False(hub.HubShown);
        Assert.Equal(tab, hub.World.Page<FunctionPage>(PageName.FunctionPage).CurrentTag);
        Assert.Equal(NpcScenceControl.FocusLayer, hub.Room.ModelOf(npc)!.Layer);
    }

    [Fact]
    public void A_tap_on_a_locked_npc_says_where_its_tab_opens()
    {
        using var hub = new HubWorld(5);
        hub.Tap(Chest(hub, hub.Room.curMedicGO!));
        hub.Frames(3);
        Assert.True(hub.HubShown);
        Assert.Equal("Opens at level 1-10", hub.World.Page<MessagePopup>(PageName.MessagePopup).Message!.Value);
        // No tap is sent here: the message has to go away by itself within this time.
        hub.Seconds(1.1f);
        Assert.False(hub.World.Active(PageName.MessagePopup));
    }

    public static TheoryData<string> Misses => ["role model", "floor", "interface", "two fingers"];

    [Theory]
    [MemberData(nameof(Misses))]
    public void Taps_elsewhere_leave_the_hub(string where)
    {
        using var hub = new HubWorld();
        var weapon = Chest(hub, hub.Room.curWeaponGO!);
        switch (where)
        {
            case "role model":
                hub.Tap(Chest(hub, hub.Room.RolesGo[2]));
                break;
            case "floor":
                hub.Tap(new Vector2(640, 150));
                break;
            case "interface":
                var settings = hub.Hub.Owner.Transform.Find("Content/Bottom/Settings")!;
                hub.Tap(new Vector2(settings.Position.X + 36, settings.Position.Y + 36));
                break;
            default:
                // Both fingers are down before either lifts, so this must not count as a tap,
                // although the first finger stays on the weapon model.
                hub.Fingers((1, 0, weapon, "down"), (2, 0, weapon + new Vector2(40, 0), "down"), (1, 3, weapon, "up"), (2, 3, weapon, "up"));
                break;
        }
        hub.Frames(4);
        Assert.True(hub.HubShown);
        Assert.False(hub.World.Active(PageName.FunctionPage));
        // Taps on a role model or the floor still set the flag, though no page opens.
        Assert.Equal(where != "interface" && where != "two fingers", hub.Room.isPressUI);
    }
}
