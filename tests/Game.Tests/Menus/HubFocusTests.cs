/*
 * Taps the hub's NPC and role entries in a headless menu scene and checks the camera, blur,
 * layers, input and pages at chosen moments. xUnit builds a new instance for each case, so each
 * one starts from its own settled HubWorld. Entry handlers are called directly, then time is
 * stepped by hand: asserts placed before the first step see the start of the glide, those after
 * 0.6 seconds see the arrival. Tests that return to the hub end in AssertAtRest, which holds the
 * shared definition of the resting state.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Menus;

public sealed class HubFocusTests : IDisposable
{
    private readonly HubWorld _hub = new();

    public void Dispose() => _hub.Dispose();

    private const int Focus = NpcScenceControl.FocusLayer;

    public static TheoryData<string, int, FunctionPageTag, bool> TabEntries => new()
    {
        // handler, NPC, tab, top bar shown as the glide starts
        { "OnclickWeapon", 2, FunctionPageTag.Weapon, true },
        { "OnclickEngineer", 3, FunctionPageTag.Prop, false },
        { "OnclickMedic", 1, FunctionPageTag.Equipment, false },
        { "OnclickTalent", 0, FunctionPageTag.Talent, false },
    };

    /// <summary>
    /// Only public handlers can be found by this lookup. A renamed handler makes GetMethod return
    /// null and the case fails with a NullReferenceException, and an exception inside the handler
    /// arrives wrapped in a TargetInvocationException.
    /// </summary>
    private void Run(string handler) => typeof(MainPage).GetMethod(handler)!.Invoke(_hub.Hub, null);

    [Theory]
    [MemberData(nameof(TabEntries))]
    public void An_npc_entry_glides_to_the_npc_under_a_blur_and_opens_its_tab(string handler, int npc, FunctionPageTag tab, bool topBarAtOnce)
    {
        // HubWorld has already shown the top bar, so it is hidden first; otherwise the fourth
        // column could not tell whether the entry raised it.
        _hub.Ui.ShowTopBar(false);
        var model = _hub.Room.ModelOf(npc)!;
        Run(handler);

        // On the way: the hub hidden, the tab open, the NPC sharp on the focus layer, no input, no back.
        Assert.False(_hub.HubShown);
        Assert.Equal(tab, _hub.World.Page<FunctionPage>(PageName.FunctionPage).CurrentTag);
        Assert.True(_hub.World.Active(PageName.FunctionPage));
        Assert.Equal(Focus, model.Layer);
        Assert.True(_hub.Room.openBlur);
        Assert.False(InterfaceInput.Enabled);
        Assert.False(_hub.Ui.CanBack);
        Assert.Equal(topBarAtOnce, _hub.Ui.TopBarShown);
        // CanBack is false here, so this call must change nothing: the tab has to be still open on
        // the next line.
        _hub.Ui.OnBack();
        Assert.True(_hub.World.Active(PageName.FunctionPage));

        // 0.6 seconds carries the glide to its end, where the camera must match the anchor exactly
        // and input, back and the top bar are all available.
        _hub.Seconds(0.6f);
        Assert.Equal(_hub.Room.CameraAnchorOf(npc)!.LocalPosition, _hub.Room.curCamer!.Transform.LocalPosition);
        Assert.True(InterfaceInput.Enabled);
        Assert.True(_hub.Ui.CanBack);
        Assert.True(_hub.Ui.TopBarShown);
        Assert.True(_hub.Room.curBlur!.Enabled);
        Assert.Equal(NpcScenceControl.FocusBlurSize, _hub.Room.curBlur.blurSize);
        // Two booleans are compared: the talent row expects the room switched off, the other rows
        // expect it still on.
        Assert.Equal(tab == FunctionPageTag.Talent, !_hub.Room.RoomGo!.ActiveSelf);
        // Inactive children are searched too, so the lookup does not depend on the animator's
        // object being switched on.
        var animator = model.GetComponentInChildren<Animator>(includeInactive: true)!;
        Assert.Equal(handler == "OnclickWeapon", animator.GetCurrentStateInfo(0).IsName("Show"));
    }

    [Theory]
    [MemberData(nameof(TabEntries))]
    public void Back_from_the_tab_brings_the_hub_back_to_rest(string handler, int npc, FunctionPageTag tab, bool topBarAtOnce)
    {
        // The rows are shared with the glide test, and the two columns not needed here are
        // discarded.
        _ = (tab, topBarAtOnce);
        Run(handler);
        _hub.Seconds(0.6f);
        _hub.Ui.OnBack();
        Assert.True(_hub.HubShown);
        _hub.Settle();
        AssertAtRest();
        Assert.Equal(0, _hub.Room.ModelOf(npc)!.Layer);
    }

    [Fact]
    public void Role_entries_raise_the_role_model_the_role_page_shows()
    {
        // The probe must be registered before the entry runs, because the entry looks the page up
        // by name and writes the index to it.
        var roles = _hub.StandIn<RolePageProbe>(PageName.RolePage);
        _hub.Hub.ShowRole01();
        Assert.Equal(0, roles.selectIndex);
        var laura = _hub.Room.RolesGo[0];
        Assert.Equal(Focus, laura.Layer);
        Assert.Equal(0, _hub.Room.curTechGO!.Layer);
        Assert.False(_hub.Ui.CanBack);
        _hub.Seconds(0.6f);
        Assert.Equal(_hub.Room.techCamPos!.LocalRotation, _hub.Room.curCamer!.Transform.LocalRotation);
        Assert.True(laura.GetComponentInChildren<Animator>()!.GetCurrentStateInfo(0).IsName("Show"));
        Assert.True(_hub.Ui.CanBack);

        // The role page leaves; the next activation lowers every role model too.
        roles.Close();
        _hub.Ui.ShowPage(PageName.MainPage);
        _hub.Settle();
        Assert.Equal(0, laura.Layer);
        AssertAtRest();
    }

    /// <summary>
    /// The last two entries cross over: ShowRole02 selects position 2 and ShowRole03 selects
    /// position 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void Each_role_entry_shows_its_position(int entry, int position)
    {
        var roles = _hub.StandIn<RolePageProbe>(PageName.RolePage);
        (entry switch { 0 => (Action)_hub.Hub.ShowRole01, 1 => _hub.Hub.ShowRole02, _ => _hub.Hub.ShowRole03 })();
        Assert.Equal(position, roles.selectIndex);
        Assert.Equal(Focus, _hub.Room.RolesGo[position].Layer);
    }

    [Fact]
    public void Back_in_mid_glide_is_refused_and_the_hub_returning_drops_the_glide()
    {
        _hub.Hub.OnclickTalent();
        // At 0.2 seconds the camera is still on its way, so back is refused and the page is closed
        // directly further down.
        _hub.Seconds(0.2f);
        _hub.Ui.OnBack();
        Assert.True(_hub.World.Active(PageName.FunctionPage));

        // Had the glide been left running, its arrival would hide the room under the hub.
        _hub.World.Page<FunctionPage>(PageName.FunctionPage).Close();
        _hub.Ui.ShowPage(PageName.MainPage);
        _hub.Settle();
        Assert.True(_hub.Room.RoomGo!.ActiveSelf);
        AssertAtRest();
    }

    [Fact]
    public void An_entry_tapped_while_the_camera_glides_home_stays_focused()
    {
        _hub.Hub.OnclickWeapon();
        _hub.Seconds(0.6f);
        _hub.Ui.OnBack();
        // The camera is still returning from the weapon NPC when the medic entry is tapped.
        // Settling for 1.2 seconds gives any leftover of that return time to undo the new focus,
        // which the asserts would then show.
        _hub.Seconds(0.2f);
        _hub.Hub.OnclickMedic();
        _hub.Settle();
        Assert.Equal(Focus, _hub.Room.curMedicGO!.Layer);
        Assert.Equal(0, _hub.Room.curWeaponGO!.Layer);
        Assert.Equal(_hub.Room.medicCamPos!.LocalPosition, _hub.Room.curCamer!.Transform.LocalPosition);
        Assert.True(_hub.Room.curBlur!.Enabled);
        Assert.True(InterfaceInput.Enabled);
    }

    /// <summary>
    /// The second zoom is the resting 50 scaled by the ratio of the two aspects: 1.7777778 /
    /// 1.3333334 is about 1.3333, and 50 times that is 66.67.
    /// </summary>
    [Theory]
    [InlineData(1.7777778f, 50f)]
    [InlineData(1.3333334f, 66.66667f)]
    public void The_focus_zoom_widens_on_narrower_screens_and_eases_back_to_rest(float aspect, float zoom)
    {
        _hub.Room.adjustor = NpcScenceControl.ReferenceAspect / aspect;
        _hub.Hub.OnclickWeapon();
        // The field of view eases toward its target, so the waits here are longer than a glide and
        // the comparisons allow a small tolerance.
        _hub.Seconds(3f);
        Assert.Equal(zoom, _hub.MainCamera.FieldOfView, 0.05f);
        Assert.Equal(zoom, _hub.Room.npcCam!.FieldOfView, 0.05f);
        _hub.Ui.OnBack();
        _hub.Seconds(4f);
        AssertAtRest();
    }

    [Fact]
    public void After_a_focus_at_16_9_the_blur_goes_off_within_two_frames()
    {
        _hub.Hub.OnclickWeapon();
        _hub.Seconds(0.6f);
        _hub.Room.openBlur = false;
        _hub.Frames(2);
        Assert.False(_hub.Room.curBlur!.Enabled);
        // The extra frames check that the blur stays off once it has gone off.
        _hub.Frames(5);
        Assert.False(_hub.Room.curBlur.Enabled);
    }

    /// <summary>
    /// The caller must step far enough first, since nothing here advances time. Both the blur
    /// request and the blur component must be off, both cameras back at 50, and every NPC and role
    /// model on layer 0.
    /// </summary>
    private void AssertAtRest()
    {
        var room = _hub.Room;
        Assert.False(room.openBlur);
        Assert.False(room.curBlur!.Enabled);
        Assert.Equal(50f, _hub.MainCamera.FieldOfView, 0.01f);
        Assert.Equal(50f, room.npcCam!.FieldOfView, 0.01f);
        Assert.True(Vector3.Distance(room.initPos!.Position, room.curCamer!.Transform.Position) < 1e-3f);
        foreach (var npc in Enumerable.Range(0, 4)) Assert.Equal(0, room.ModelOf(npc)!.Layer);
        Assert.All(room.RolesGo, role => Assert.Equal(0, role.Layer));
        Assert.True(InterfaceInput.Enabled);
    }

    private sealed class RolePageProbe : GamePage, IRoleSelection
    {
        /// <summary>
        /// Starts at -1, which is no valid position, so an entry that never writes the index cannot
        /// pass for one that selects position 0.
        /// </summary>
        public int selectIndex { get; set; } = -1;
    }
}
