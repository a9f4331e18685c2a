/*
 * Exercises the full-screen role page over the hub's room: its texts and button per role, buying
 * and choosing, the arrows, and where models and camera end up. Open enters through one of the
 * hub's role actions and waits for the camera glide, during which input and back are refused. A
 * role is addressed by its position in the room, which RolePage.RowOf turns into a row of
 * RoleDataManager.Roles. The page moves the viewed model to the focus layer and must put the
 * models back on layer 0 when it closes.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Roles;

public sealed class RolePageTests : IDisposable
{
    private readonly HubWorld _hub = new();

    public void Dispose() => _hub.Dispose();

    /// <summary>
    /// The numbers in the hub's method names are not positions: ShowRole02 leads to position 2 and
    /// ShowRole03 to position 1. Other values also fall through to ShowRole03 and then fail the
    /// check on selectIndex.
    /// </summary>
    private RolePage Open(int position)
    {
        (position switch { 0 => (Action)_hub.Hub.ShowRole01, 2 => _hub.Hub.ShowRole02, _ => _hub.Hub.ShowRole03 })();
        _hub.Seconds(0.6f);
        var page = _hub.World.Page<RolePage>(PageName.RolePage);
        Assert.Equal(position, page.selectIndex);
        return page;
    }

    /// <summary>
    /// SetCurrency is given a difference, not a total: to get from 50 to 3999 diamonds it receives
    /// 3949.
    /// </summary>
    private static void SetDiamonds(int amount) =>
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, amount - ItemDataManager.GetCurrency(CommonDataType.DIAMOND));

    /// <summary>
    /// The plate is an index into ButtonSprites. The -1 is never used as one, because that row
    /// hides the button and the test skips the lookup.
    /// </summary>
    public static TheoryData<int, bool, string?, bool, int, bool, bool> Buttons => new()
    {
        // position, button shown, label (text key or literal), reacts, plate, unlock note shown, diamond mark shown
        { 1, true, "USING", false, 0, false, false },
        { 0, false, null, false, -1, true, false },
        { 2, true, "4000", true, 1, false, true },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_position_shows_its_role_and_the_function_button_of_its_state(
        int position, bool shown, string? label, bool reacts, int plate, bool note, bool gem)
    {
        var page = Open(position);
        // Roles must not be indexed by position directly; RowOf translates between the two orders.
        var role = RoleDataManager.Roles[RolePage.RowOf(position)];

        Assert.Equal(GameText.Get(role.Name!), page.RoleName!.Value);
        Assert.Equal(shown, page.FuncitonButton!.Owner.ActiveSelf);
        if (shown)
        {
            // The price is compared as written, while the other labels are text keys to look up.
            Assert.Equal(label == "4000" ? label : GameText.Get(label!), page.FunctionButtonName!.Value);
            Assert.Equal(reacts, page.FuncitonButton.Interactable);
            Assert.Same(page.ButtonSprites[plate], page.FuncitonButton.Owner.GetComponent<Image>()!.Sprite);
        }
        Assert.Equal(note, page.FuncitonTxt!.Owner.ActiveSelf);
        if (note) Assert.Equal(GameText.Get("ROLE02_UNLOCK"), page.FuncitonTxt.Value);
        Assert.Equal(gem, page.CurrencyIcon!.ActiveSelf);
        // One finisher and two passives per role; the views show them with their icons.
        Assert.True(page.RoleQte!.Owner.ActiveSelf);
        Assert.All(page.RoleSkills, skill => Assert.NotNull(skill.Icon!.Sprite));
        Assert.Equal(NpcScenceControl.FocusLayer, _hub.Room.RolesGo[position].Layer);
    }

    [Theory]
    [InlineData(3999, false)]
    [InlineData(4000, true)]
    public void Johnson_unlocks_only_with_4000_diamonds_and_is_then_chosen_and_in_use(int diamonds, bool unlocks)
    {
        var page = Open(2);
        // 3999 is one short of the price, so nothing is spent and the money popup opens; 4000
        // leaves exactly 0.
        SetDiamonds(diamonds);

        page.ClickOnFunctionButton();

        Assert.Equal(unlocks, RoleDataManager.GetRoleData(1003)!.Enable);
        Assert.Equal(unlocks ? 0 : diamonds, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(!unlocks, _hub.World.Active(PageName.LackOfMoneyPopup));
        if (!unlocks) return;
        Assert.Equal(GameText.Get("CHOOSE"), page.FunctionButtonName!.Value);
        Assert.False(page.CurrencyIcon!.ActiveSelf);

        // The first click only bought the role; a second one on the same button puts it in use.
        page.ClickOnFunctionButton();
        Assert.Equal(1003, PlayerDataManager.Player.Role);
        Assert.Equal(GameText.Get("USING"), page.FunctionButtonName.Value);
        Assert.False(page.FuncitonButton!.Interactable);
    }

    [Fact]
    public void The_arrows_glide_to_the_neighbour_with_back_and_input_off_and_hide_at_the_ends()
    {
        var page = Open(0);
        Assert.False(page.BtnLeft!.ActiveSelf);
        Assert.True(page.BtnRight!.ActiveSelf);
        var laura = _hub.Room.RolesGo[0];
        var sam = _hub.Room.RolesGo[1];

        page.OnclickSelectRole(1);
        Assert.Equal(1, page.selectIndex);
        Assert.Equal(GameText.Get("ROLE_1001"), page.RoleName!.Value);
        // The layers change with the click itself, before the camera has moved.
        Assert.Equal(0, laura.Layer);
        Assert.Equal(NpcScenceControl.FocusLayer, sam.Layer);
        Assert.False(_hub.Ui.CanBack);
        Assert.False(InterfaceInput.Enabled);
        // Back is pressed in mid-glide, where it must do nothing.
        _hub.Ui.OnBack();
        Assert.True(_hub.World.Active(PageName.RolePage));

        _hub.Seconds(0.6f);
        Assert.Equal(_hub.Room.RolesCamPos[1].LocalPosition, _hub.Room.curCamer!.Transform.LocalPosition);
        Assert.True(_hub.Ui.CanBack);
        Assert.True(InterfaceInput.Enabled);
        Assert.True(sam.GetComponentInChildren<Animator>()!.GetCurrentStateInfo(0).IsName("Show"));

        page.OnclickSelectRole(1);
        _hub.Seconds(0.6f);
        Assert.True(page.BtnLeft.ActiveSelf);
        Assert.False(page.BtnRight.ActiveSelf);
        // Position 2 is the last one, so a further step to the right must leave the index where it
        // is.
        page.OnclickSelectRole(1);
        Assert.Equal(2, page.selectIndex);
    }

    [Fact]
    public void Leaving_puts_every_role_model_back_on_the_rooms_layer()
    {
        // Back is refused while the hub's glide runs, though the page gives the bar its back button at once.
        _hub.Hub.ShowRole01();
        _hub.Ui.OnBack();
        Assert.True(_hub.World.Active(PageName.RolePage));
        _hub.Seconds(0.6f);
        var page = _hub.World.Page<RolePage>(PageName.RolePage);
        page.OnclickSelectRole(1);
        _hub.Seconds(0.6f);
        // A model left on the focus layer would be drawn over the room by the focus camera from then on.
        NpcScenceControl.SetLayer(_hub.Room.RolesGo[2], NpcScenceControl.FocusLayer);

        // The page is on position 1 now, so resetting only the model in view would miss the one at
        // position 2.
        _hub.Ui.OnBack();

        Assert.False(_hub.World.Active(PageName.RolePage));
        Assert.All(_hub.Room.RolesGo, model => Assert.Equal(0, model.Layer));
        Assert.True(_hub.HubShown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_role_stands_clear_in_view_beside_the_info_panel(int position)
    {
        Open(position);
        _hub.Seconds(0.6f);
        var room = _hub.Room;
        var camera = room.curCamer!.Transform.Position;
        var model = room.RolesGo[position].Transform.Position;
        // Aims 1.2 units above the model's origin, so the point tested is on the body and not at
        // the feet.
        var chest = _hub.ScreenOf(model + new System.Numerics.Vector3(0f, 1.2f, 0f));

        // The info panel covers the left 40 % of the screen; the model stands right of it, inside the screen.
        Assert.InRange(chest.X / Camera.ScreenWidth, 0.45f, 0.9f);
        Assert.InRange(chest.Y / Camera.ScreenHeight, 0.2f, 0.8f);
        // The room's other figures and the roles at the other positions can all get in the way, so
        // they are all tested.
        var others = new[] { room.curTechGO, room.curMedicGO, room.curWeaponGO, room.curPropGO }
            .Concat(room.RolesGo.Where((_, i) => i != position));
        foreach (var figure in others)
        {
            Assert.True(ClearOfSight(camera, model, figure!.Transform.Position), $"{figure.Name} stands between the camera and role {position}");
        }
    }

    // Seen from above: a figure nearer than the model must stand at least a body's width off the line of sight.
    private static bool ClearOfSight(System.Numerics.Vector3 camera, System.Numerics.Vector3 model, System.Numerics.Vector3 figure)
    {
        // Height is dropped and only X and Z are kept, with the camera as the origin of both
        // vectors.
        var from = new System.Numerics.Vector2(camera.X, camera.Z);
        var to = new System.Numerics.Vector2(model.X, model.Z) - from;
        var at = new System.Numerics.Vector2(figure.X, figure.Z) - from;
        // Tells how far along the line from camera to model the figure stands: 0 at the camera, 1
        // at the model. Outside that span it is behind one of them and hides nothing.
        var along = System.Numerics.Vector2.Dot(at, to) / to.LengthSquared();
        if (along <= 0f || along >= 1f) return true;
        // Measures the sideways distance from the line. With the model 4 units ahead and a figure
        // 2 ahead, along is 0.5; 0.3 to the side blocks the view and 0.6 does not.
        return (at - to * along).Length() >= 0.5f;
    }
}
