/*
 * Tests the role panel that RolePanelHost opens in place of the hub: its row of cells, the model
 * on the turntable, the function button, the red point for new roles and turning by drag. Cells,
 * models and RoleDataManager.Roles share one index, so index 2 is role 1003 throughout. Changes to
 * role data that the panel should show on opening are made before Open, and time is then run in
 * the HubWorld until the panel has settled.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Roles;

public sealed class RolePanelTests : IDisposable
{
    private readonly HubWorld _hub = new();

    public void Dispose() => _hub.Dispose();

    /// <summary>
    /// Hides the hub before the panel takes its place, then waits 0.6 seconds so that the info
    /// layer has reached its anchor.
    /// </summary>
    private RolePanel Open()
    {
        _hub.Hub.Hide();
        var host = RolePanelHost.Open(_hub.Ui);
        Assert.NotNull(host);
        _hub.Seconds(0.6f);
        return host!.Panel!;
    }

    /// <summary>
    /// Gives the index of the first active model, or -1 when none is active.
    /// </summary>
    private static int ShownModel(RolePanel panel) => panel.RoleModel.FindIndex(model => model.ActiveSelf);

    [Fact]
    public void The_row_marks_the_role_in_use_and_the_locked_ones_and_shows_the_profiles_model()
    {
        var panel = Open();

        Assert.Equal(RoleDataManager.Roles.Count, panel.Roles.Count);
        Assert.Equal(0, panel.selectIndex);
        Assert.Equal(0, ShownModel(panel));
        Assert.Equal([true, false, false], panel.Roles.Select(cell => cell.UsingImage!.ActiveSelf));
        Assert.Equal([false, true, true], panel.Roles.Select(cell => cell.LockImage!.ActiveSelf));
        Assert.Equal(GameText.Get("USING"), panel.FunctionButtonName!.Value);
        Assert.False(panel.FuncitonButton!.Interactable);
        Assert.False(panel.RoleRedPoint!.ActiveSelf);
        Assert.Equal(panel.RightAnchor!.LocalPosition, panel.InfoLayer!.LocalPosition);
    }

    [Fact]
    public void Selecting_a_role_turns_its_model_to_the_front_and_a_locked_one_leads_to_the_store_or_says_how_it_opens()
    {
        var panel = Open();
        // The stage faces each model to the camera; the slow turn has moved it since.
        var start = Rotations.FromEuler(new Vector3(0, 180, 0));
        // Turns the model well away from its starting pose, so that the check after the selection
        // proves a reset.
        panel.CameraFocus!.Rotate(new Vector3(0, 70, 0), inWorldSpace: true);

        panel.SelectRole(2);
        Assert.Equal(2, ShownModel(panel));
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows about 1.6 degrees; the 70 degree turn alone would give about 0.82.
        Assert.True(MathF.Abs(Quaternion.Dot(start, panel.CameraFocus.LocalRotation)) > 0.9999f);
        Assert.Equal(GameText.Get("GOTOBUY"), panel.FunctionButtonName!.Value);
        // The cell's own mark is checked only after 0.3 seconds, when the panel's separate
        // selection image has gone.
        _hub.Seconds(0.3f);
        Assert.Equal([false, false, true], panel.Roles.Select(cell => cell.SelectImage!.ActiveSelf));
        Assert.False(panel.SelectImage!.Owner.ActiveSelf);

        panel.ClickOnFunctionButton();
        Assert.True(_hub.World.Active(PageName.StorePage));
        Assert.Equal(StoreTab.Gift, _hub.World.Page<StorePage>(PageName.StorePage).PageIndex);
        _hub.World.Page<StorePage>(PageName.StorePage).Close();

        panel.SelectRole(1);
        Assert.False(panel.FuncitonButton!.Owner.ActiveSelf);
        Assert.True(panel.FuncitonTxt!.Owner.ActiveSelf);
        Assert.Equal(GameText.Get("ROLE02_UNLOCK"), panel.FuncitonTxt.Value);
    }

    [Fact]
    public void A_new_role_is_marked_until_it_is_selected_and_can_then_be_chosen()
    {
        // Unlocked before the panel opens, so the role is already new when the row is first
        // filled.
        RoleDataManager.Unlcok(1003);
        var panel = Open();
        Assert.True(panel.RoleRedPoint!.ActiveSelf);
        Assert.True(panel.Roles[2].NewImage!.ActiveSelf);

        panel.SelectRole(2);
        Assert.False(RoleDataManager.GetRoleData(1003)!.isNew);
        Assert.False(panel.RoleRedPoint.ActiveSelf);
        Assert.False(panel.Roles[2].NewImage!.ActiveSelf);
        Assert.Equal(GameText.Get("CHOOSE"), panel.FunctionButtonName!.Value);

        panel.ClickOnFunctionButton();
        Assert.Equal(1003, PlayerDataManager.Player.Role);
        Assert.True(panel.Roles[2].UsingImage!.ActiveSelf);
        Assert.False(panel.FuncitonButton!.Interactable);
    }

    [Fact]
    public void A_drag_that_starts_on_the_model_turns_it_and_one_that_starts_on_the_interface_does_not()
    {
        var panel = Open();
        // Brings the screen rectangles up to date before the two drag points are read from them.
        Engine.Ui.Layout();
        var stage = panel.ModelView!.RectTransform!.ScreenRect.Center;
        var info = panel.InfoLayer!.ScreenRect.Center;

        Drag(info, new Vector2(-300, 0));
        // Taken after the drag on the interface, so the final comparison covers only what happens
        // from there on.
        var after = panel.CameraFocus!.LocalRotation;
        Assert.True(panel.Turntable.autoRotate);

        Drag(stage, new Vector2(-300, 0));
        Assert.False(panel.Turntable.autoRotate);
        Assert.True(panel.Turntable.canRotate);
        Assert.NotEqual(after, panel.CameraFocus.LocalRotation);
    }

    /// <summary>
    /// Plays one finger going down, halfway, to the end and up. For a drag of -300 the middle point
    /// lies at -150. The ten frames outlast the last step at 6, so the gesture is over when this
    /// returns.
    /// </summary>
    private void Drag(Vector2 from, Vector2 by)
    {
        _hub.Fingers((1, 0, from, "down"), (1, 2, from + by * 0.5f, "move"), (1, 4, from + by, "move"), (1, 6, from + by, "up"));
        _hub.Frames(10);
    }
}
