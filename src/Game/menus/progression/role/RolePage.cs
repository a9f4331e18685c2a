using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The character page over the hub's room: the role the camera looks at, its skills and one function button
/// (choose it, in use, or unlock it for <see cref="UnlockPrice"/> diamonds); the arrows glide the camera to the
/// neighbouring role. Every role model is back on the room's layer when the page goes.
/// </summary>
public sealed class RolePage : GamePage, IRoleSelection
{
    public const int UnlockPrice = 4000;
    public const int ProgressRole = 1002;
    public const int Positions = 3;

    public CanvasGroup? canvasGroup;
    public Text? RoleName;
    public Text? RoleDescribe;
    public Button? FuncitonButton;
    public Text? FunctionButtonName;
    public Text? FuncitonTxt;
    public SceneObject? CurrencyIcon;
    public RoleQteChild? RoleQte;
    public RoleSkillChild[] RoleSkills = [];
    public SceneObject? BtnLeft;
    public SceneObject? BtnRight;

    /// <summary>The function button's plates: 0 the role in use, 1 a role to choose or unlock.</summary>
    public Sprite?[] ButtonSprites = [];

    public float speed = 0.5f;

    [Transient] private int _selectIndex;
    [Transient] private RoleData? _currentRole;

    public int selectIndex
    {
        get => _selectIndex;
        set => _selectIndex = System.Math.Clamp(value, 0, Positions - 1);
    }

    public List<RoleData> RoleDataList => RoleDataManager.Roles;

    /// <summary>The profile's role (an empty record when the profile names none).</summary>
    public RoleData CurrentRole => _currentRole ??= new RoleData();

    /// <summary>The role at the position looked at: 0 the table's second row, 1 the first, 2 the third.</summary>
    public RoleData? ShownRole => RoleAt(selectIndex);

    public static int RowOf(int position) => position switch
    {
        0 => 1,
        1 => 0,
        _ => position,
    };

    public static RoleData? RoleAt(int position)
    {
        var row = RowOf(position);
        var roles = RoleDataManager.Roles;
        return row >= 0 && row < roles.Count ? roles[row] : null;
    }

    protected override void OnEnabled()
    {
        PopupFx.FadeAlpha(canvasGroup, 0.3f);
        if (manager is { } ui)
        {
            // The hub's glide blocks back until the camera arrives; enabling the bar's back button must not undo that.
            var canBack = ui.CanBack;
            ui.SetTopEnable(true, false);
            ui.CanBack = canBack;
        }
        AdService.ShowInterstitial();
        // The role looked at stands sharp over the blurred room; no NPC stays lifted with it.
        if (NpcScenceControl.instance is { } room)
        {
            for (var npc = 0; npc < 4; npc++) NpcScenceControl.SetLayer(room.ModelOf(npc), 0);
            NpcScenceControl.SetLayer(ModelAt(room, selectIndex), NpcScenceControl.FocusLayer);
        }
        RefreshInfo();
    }

    protected override void OnDisabled()
    {
        manager?.SetTopEnable(true, true);
        if (NpcScenceControl.instance is { } room)
        {
            foreach (var model in room.RolesGo) NpcScenceControl.SetLayer(model, 0);
        }
    }

    public void RefreshInfo()
    {
        _currentRole = RoleDataManager.GetRoleData(PlayerDataManager.Player.Role) ?? new RoleData();
        var shown = ShownRole;
        if (shown is null) return;
        if (RoleName is not null) RoleName.Value = GameText.Get(shown.Name ?? "");
        if (RoleDescribe is not null) RoleDescribe.Value = GameText.Get(shown.Describe ?? "");
        RoleSkillView.FillQte(RoleQte, RoleDataManager.GetAttribute(shown, isQTE: true));
        RoleSkillView.FillPassives(RoleSkills, RoleDataManager.GetAttribute(shown, isQTE: false));
        RefreshButton(shown);
        BtnLeft?.SetActive(selectIndex != 0);
        BtnRight?.SetActive(selectIndex != Positions - 1);
    }

    private void RefreshButton(RoleData shown)
    {
        var progressLocked = !shown.Enable && shown.ID == ProgressRole;
        FuncitonButton?.Owner.SetActive(!progressLocked);
        FuncitonTxt?.Owner.SetActive(progressLocked);
        CurrencyIcon?.SetActive(!shown.Enable && !progressLocked);
        if (progressLocked)
        {
            if (FuncitonTxt is not null) FuncitonTxt.Value = GameText.Get("ROLE02_UNLOCK");
            return;
        }
        var inUse = shown.Enable && shown.ID == CurrentRole.ID;
        if (FuncitonButton is not null)
        {
            FuncitonButton.Interactable = !inUse;
            if (FuncitonButton.Owner.GetComponent<Image>() is { } plate && ButtonSprites.Length > 1) plate.Sprite = ButtonSprites[inUse ? 0 : 1];
        }
        if (FunctionButtonName is not null)
        {
            FunctionButtonName.Value = !shown.Enable
                ? UnlockPrice.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : GameText.Get(inUse ? "USING" : "CHOOSE");
        }
    }

    /// <summary>An arrow: the camera glides to the neighbouring role, with back and input off until it arrives.</summary>
    public void OnclickSelectRole(int num)
    {
        UiSounds.Confirm();
        var next = System.Math.Clamp(selectIndex + num, 0, Positions - 1);
        if (next == selectIndex) return;
        var room = NpcScenceControl.instance;
        NpcScenceControl.SetLayer(room is null ? null : ModelAt(room, selectIndex), 0);
        selectIndex = next;
        RefreshInfo();
        if (room is null) return;
        room.CanShow = false;
        room.openBlur = true;
        var ui = manager;
        if (ui is not null) ui.CanBack = false;
        var model = ModelAt(room, selectIndex);
        NpcScenceControl.SetLayer(model, NpcScenceControl.FocusLayer);
        ui?.SetUIEnable(false);
        var camera = room.curCamer?.Transform;
        var anchor = selectIndex < room.RolesCamPos.Length ? room.RolesCamPos[selectIndex] : null;
        if (camera is null || anchor is null)
        {
            Arrive(model);
            return;
        }
        Tweens.Kill(camera);
        camera.RotateLocalTo(anchor.LocalRotation, speed);
        camera.MoveLocalTo(anchor.LocalPosition, speed).Then(() => Arrive(model));
    }

    private void Arrive(SceneObject? model)
    {
        var ui = manager;
        ui?.SetUIEnable(true);
        if (ui is not null)
        {
            ui.CanBack = true;
            ui.ShowTopBar(true);
        }
        model?.GetComponent<NpcRoleControll>()?.SetAni(1);
    }

    /// <summary>Choose the shown role, or unlock it for diamonds; the role in use does not react.</summary>
    public void ClickOnFunctionButton()
    {
        UiSounds.Confirm();
        var shown = ShownRole;
        if (shown is null) return;
        if (shown.Enable)
        {
            if (shown.ID != CurrentRole.ID) PlayerDataManager.SelectRole(shown.ID);
        }
        else if (shown.ID != ProgressRole)
        {
            if (ItemDataManager.GetCurrency(CommonDataType.DIAMOND) >= UnlockPrice)
            {
                ItemDataManager.SetCurrency(CommonDataType.DIAMOND, -UnlockPrice);
                RoleDataManager.Unlcok(shown.ID);
            }
            else
            {
                manager?.ShowLackOfMoney(CommonDataType.DIAMOND, UnlockPrice);
            }
        }
        ItemPurse.RefreshTopBar();
        RefreshInfo();
    }

    private static SceneObject? ModelAt(NpcScenceControl room, int position) =>
        position >= 0 && position < room.RolesGo.Length ? room.RolesGo[position] : null;
}
