/*
 * Shows a row of role cells, the selected role's details and a 3D model that can be turned by
 * finger. OnCreate builds the model stage and one cell per role, and must run before OnEnabled,
 * which selects the profile's role and slides the layers in. A cell tap or the function button
 * changes the selection or the profile, then RefreshInfo and RefreshRoles redraw from that state.
 * OnStep feeds the first touch to the turntable and applies the resulting angle to the stage's
 * pivot. The role data, cells and models are parallel lists, and selectIndex points into all
 * three.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// A second character view: a row of role cells, the selected role's details and function button, and its model
/// on a turntable that a finger spins with momentum. Nothing in the game places it; it brings its own model
/// stage, so any page can host it (UI/RolePanelHost does for a look).
/// </summary>
public sealed class RolePanel : Component
{
    public const string AnimatorParmeter = "Show";
    public const string CellResource = "UI/RoleChild";
    public const float CellWidth = 180f;
    public const float RowHeight = 144f;
    public const float SlideSeconds = 0.5f;
    public const float HighlightSeconds = 0.2f;
    /// <summary>
    /// Each layer is put at its start, then slides to its anchor: the info layer from the right,
    /// the role row from below.
    /// </summary>
    public static readonly Vector3 InfoLayerStart = new(850f, 60f, 0f);
    public static readonly Vector3 RoleLayerStart = new(0f, -500f, 0f);

    public RectTransform? InfoLayer;
    public RectTransform? RoleLayer;
    public Text? RoleName;
    public Text? RoleDescribe;
    public RectTransform? RoleRoot;
    /// <summary>
    /// The single highlight that glides between cells, separate from the SelectImage frame each
    /// cell has of its own.
    /// </summary>
    public RectTransform? SelectImage;
    public Button? FuncitonButton;
    public Text? FunctionButtonName;
    public Text? FuncitonTxt;
    public RoleQteChild? RoleQte;
    public List<RoleSkillChild> RoleSkills = [];
    /// <summary>
    /// Only the anchors' local positions are read, and they are copied to the layers, so an anchor
    /// must share its layer's parent space.
    /// </summary>
    public RectTransform? RightAnchor;
    public RectTransform? DownAnchor;
    public SceneObject? RoleRedPoint;

    /// <summary>Where the stage's camera image shows; fingers over it reach the models.</summary>
    public RawImage? ModelView;

    /// <summary>The turntable turns by itself until the first touch.</summary>
    public bool autoRotate = true;

    public int selectIndex;
    /// <summary>
    /// Unlocked roles still marked new; RefreshRoles recounts it from zero.
    /// </summary>
    public int count;

    [Transient] private List<RoleInfoChild>? _roles;
    [Transient] private RoleModelStage? _stage;
    [Transient] private RoleTurntable? _turntable;
    /// <summary>
    /// The pivot's facing as the stage built it, taken in OnCreate before anything turns it, and
    /// restored by ResetPivot.
    /// </summary>
    [Transient] private Quaternion startModelRotate;
    [Transient] private RoleData? _currentRole;

    public List<RoleInfoChild> Roles => _roles ??= [];

    public List<RoleData> RoleDataList => RoleDataManager.Roles;

    /// <summary>One model per role, in role-list order (the stage's).</summary>
    public List<SceneObject> RoleModel => _stage?.Models ?? [];

    /// <summary>The turntable's pivot.</summary>
    public Transform? CameraFocus => _stage?.CameraFocus;

    /// <summary>
    /// autoRotate is read once, when the turntable is first asked for; changing it later has no
    /// effect on this turntable.
    /// </summary>
    public RoleTurntable Turntable => _turntable ??= new RoleTurntable(autoRotate);

    /// <summary>The profile's role, then the one selected.</summary>
    public RoleData? CurrentRole => _currentRole;

    /// <summary>
    /// Null when the index is outside the list, for example when there are no roles; RefreshInfo
    /// and ClickOnFunctionButton then stop early.
    /// </summary>
    public RoleData? SelectedRole => selectIndex >= 0 && selectIndex < RoleDataList.Count ? RoleDataList[selectIndex] : null;

    protected override void OnCreate()
    {
        _stage = new RoleModelStage(RoleDataList);
        startModelRotate = _stage.CameraFocus.LocalRotation;
        if (ModelView is not null) ModelView.SourceCamera = _stage.Camera;
        // Placed by no page, the panel binds its own button.
        FuncitonButton?.OnClick.AddListener(ClickOnFunctionButton);
        // The row is sized to its cells: three roles give 540 by 144.
        if (RoleRoot is not null) RoleRoot.SizeDelta = new Vector2(RoleDataList.Count * CellWidth, RowHeight);
        var template = Assets.TryLoad<SceneObject>(CellResource);
        // Without the cell template or the row root no cells are made, yet the details and the
        // model still work. The template must carry a RoleInfoChild.
        for (var i = 0; i < RoleDataList.Count && template is not null && RoleRoot is not null; i++)
        {
            var copy = RowCells.Add(template, RoleRoot, "Role_" + i, i, CellWidth);
            var cell = copy.GetComponent<RoleInfoChild>()!;
            // A for loop has one shared variable, so the handler needs its own copy; otherwise
            // every cell would pass the final value of i.
            var index = i;
            cell.Button?.OnClick.AddListener(() => SelectRole(index));
            Roles.Add(cell);
        }
    }

    /// <summary>
    /// The panel made the stage itself, so it also has to take it down.
    /// </summary>
    protected override void OnDestroyed() => _stage?.Destroy();

    protected override void OnEnabled()
    {
        _stage?.SetShown(true);
        _currentRole = RoleDataManager.GetRoleData(PlayerDataManager.Player.Role);
        ResetPivot();
        // FindIndex gives -1 when the profile's role is not in the list, and Max turns that into
        // the first role. This must precede the calls below, which read selectIndex.
        selectIndex = System.Math.Max(0, RoleDataList.FindIndex(role => role.ID == PlayerDataManager.Player.Role));
        // Placed but hidden: until a tap, the cell's own frame marks the selection.
        PlaceHighlight(selectIndex, shown: false);
        RefreshRoles();
        RefreshInfo();
        Slide(InfoLayer, InfoLayerStart, RightAnchor);
        Slide(RoleLayer, RoleLayerStart, DownAnchor);
    }

    protected override void OnDisabled() => _stage?.SetShown(false);

    private static void Slide(RectTransform? layer, Vector3 from, RectTransform? anchor)
    {
        if (layer is null || anchor is null) return;
        // A slide still running from an earlier opening would pull against the new one.
        Tweens.Kill(layer);
        layer.LocalPosition = from;
        layer.MoveLocalTo(anchor.LocalPosition, SlideSeconds).Easing(Ease.OutExpo);
    }

    /// <summary>Cell marks: the selected frame, the role in use, locked, and new (counted for the red point).</summary>
    public void RefreshRoles()
    {
        count = 0;
        var ui = Singleton<UiManager>.Instance;
        for (var i = 0; i < Roles.Count && i < RoleDataList.Count; i++)
        {
            var cell = Roles[i];
            var role = RoleDataList[i];
            if (cell.Name is not null) cell.Name.Value = GameText.Get(role.Name ?? "");
            if (cell.Icon is not null) cell.Icon.Sprite = ui?.GetSprite(role.Icon);
            cell.SelectImage?.SetActive(i == selectIndex);
            cell.UsingImage?.SetActive(role.ID == PlayerDataManager.Player.Role);
            cell.LockImage?.SetActive(!role.Enable);
            cell.NewImage?.SetActive(role.Enable && role.isNew);
            // A locked role marked new is neither badged nor counted.
            if (role.Enable && role.isNew) count++;
        }
        RoleRedPoint?.SetActive(count > 0);
    }

    /// <summary>The selected role's texts, skills and function button, then its model.</summary>
    public void RefreshInfo()
    {
        if (SelectedRole is not { } role) return;
        if (RoleName is not null) RoleName.Value = GameText.Get(role.Name ?? "");
        if (RoleDescribe is not null) RoleDescribe.Value = GameText.Get(role.Describe ?? "");
        RoleSkillView.FillQte(RoleQte, RoleDataManager.GetAttribute(role, isQTE: true));
        RoleSkillView.FillPassives(RoleSkills, RoleDataManager.GetAttribute(role, isQTE: false));
        // Role 1002 while locked shows an unlock hint in place of the button; once enabled it is
        // treated like the others.
        var progressLocked = !role.Enable && role.ID == RolePage.ProgressRole;
        FuncitonButton?.Owner.SetActive(!progressLocked);
        FuncitonTxt?.Owner.SetActive(progressLocked);
        if (progressLocked)
        {
            if (FuncitonTxt is not null) FuncitonTxt.Value = GameText.Get("ROLE02_UNLOCK");
        }
        else
        {
            var inUse = role.Enable && role.ID == PlayerDataManager.Player.Role;
            if (FuncitonButton is not null) FuncitonButton.Interactable = !inUse;
            // A locked role offers the store, the profile's role reads as in use, and any other
            // unlocked role can be chosen.
            if (FunctionButtonName is not null) FunctionButtonName.Value = GameText.Get(!role.Enable ? "GOTOBUY" : inUse ? "USING" : "CHOOSE");
        }
        ShowRoleModel();
    }

    /// <summary>Only the selected role's model shows; every model holds its show pose.</summary>
    public void ShowRoleModel()
    {
        for (var i = 0; i < RoleModel.Count; i++)
        {
            RoleModel[i].SetActive(i == selectIndex);
            // Models just hidden are inactive, so the search must include them. The empty
            // placeholder for a missing model has no animator and is skipped.
            RoleModel[i].GetComponentInChildren<Animator>(includeInactive: true)?.SetBool(AnimatorParmeter, true);
        }
    }

    /// <summary>
    /// The value lasts only until the next RefreshInfo, which sets the flag to true again on every
    /// model.
    /// </summary>
    public void SetRoleAnimator(bool isShow)
    {
        if (selectIndex < RoleModel.Count) RoleModel[selectIndex].GetComponentInChildren<Animator>()?.SetBool(AnimatorParmeter, isShow);
    }

    /// <summary>A cell tap: the highlight glides to it, the model turns back to the front and its new mark clears.</summary>
    public void SelectRole(int index)
    {
        UiSounds.Confirm();
        // The sound has already played, but a tap on the selected cell changes nothing more.
        if (index == selectIndex || index < 0 || index >= RoleDataList.Count) return;
        ResetPivot();
        // Must run before selectIndex changes, so that the glide starts from the old cell.
        PlaceHighlight(selectIndex, shown: true);
        if (selectIndex < Roles.Count) Roles[selectIndex].SelectImage?.SetActive(false);
        selectIndex = index;
        var role = RoleDataList[index];
        // CurrentRole follows the selection from here, while the in-use marks keep reading the
        // profile.
        _currentRole = role;
        if (role.isNew)
        {
            RoleDataManager.RemoveNewTag(role.ID);
            // Updates the red point at once; RefreshRoles at the end recounts from the role data.
            count -= 1;
            RoleRedPoint?.SetActive(count > 0);
        }
        if (SelectImage is not null && index < Roles.Count)
        {
            Tweens.Kill(SelectImage);
            // On arrival the frames are set from selectIndex as it is then, not from the index of
            // this tap, and the gliding highlight hides.
            SelectImage.MoveLocalTo(Roles[index].Transform.LocalPosition, HighlightSeconds).Then(() =>
            {
                for (var i = 0; i < Roles.Count; i++) Roles[i].SelectImage?.SetActive(i == selectIndex);
                SelectImage.Owner.SetActive(false);
            });
        }
        RefreshInfo();
        RefreshRoles();
    }

    /// <summary>Choose the selected role; a locked one leads to the store.</summary>
    public void ClickOnFunctionButton()
    {
        UiSounds.Confirm();
        if (SelectedRole is not { } role) return;
        // An unlocked role is written to the profile, and the refreshes below read it back. The
        // locked role 1002 does nothing here.
        if (role.Enable)
        {
            if (role.ID != PlayerDataManager.Player.Role) PlayerDataManager.SelectRole(role.ID);
        }
        else if (role.ID != RolePage.ProgressRole)
        {
            Singleton<UiManager>.Instance?.ShowStorePage(StoreTab.Gift);
        }
        RefreshInfo();
        RefreshRoles();
    }

    /// <summary>
    /// Drag and the turntable's own motion are summed into one angle and applied once per step,
    /// about the world's vertical axis. Only the first finger counts.
    /// </summary>
    protected override void OnStep()
    {
        var pivot = CameraFocus;
        if (pivot is null) return;
        var turn = 0f;
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    var overUi = UiInput.IsOverUi(touch.Position);
                    // A touch over the UI skips the ray test and reports null for the model.
                    Turntable.Press(touch.Position, overUi, overUi ? null : ModelUnder(touch.Position));
                    break;
                case TouchPhase.Moved:
                    turn += Turntable.Drag(touch.Position, GameTime.Delta);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    Turntable.Release(touch.Position);
                    break;
            }
        }
        // Runs with or without a touch, so the model can go on turning after the finger lifts.
        turn += Turntable.Step(GameTime.Delta);
        if (turn != 0f) pivot.Rotate(new Vector3(0f, turn, 0f), inWorldSpace: true);
    }

    /// <summary>What a ray through the finger meets on the stage: true a model, false something else, null nothing.</summary>
    private bool? ModelUnder(Vector2 screen)
    {
        if (_stage is null || ModelView?.RectTransform is not { } view) return null;
        var rect = view.ScreenRect;
        if (!rect.Contains(screen)) return null;
        // Maps the finger to 0 to 1 across the image, since the stage camera draws into it and not
        // to the whole screen. With the image at x = 100 and 400 wide, a touch at 300 gives 0.5.
        var viewport = new Vector2((screen.X - rect.X) / rect.Width, (screen.Y - rect.Y) / rect.Height);
        var ray = _stage.Camera.ViewportPointToRay(viewport);
        if (!PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, out var hit)) return null;
        // The stage tags every part of a model, so the tag alone tells a model from anything else
        // hit.
        return hit.SceneObject.Tag == TagName.PLAYER;
    }

    /// <summary>
    /// The turntable is stopped too, so that spin left from the last model does not carry over to
    /// the next.
    /// </summary>
    private void ResetPivot()
    {
        if (CameraFocus is { } pivot) pivot.LocalRotation = startModelRotate;
        Turntable.Stop();
    }

    private void PlaceHighlight(int index, bool shown)
    {
        if (SelectImage is null) return;
        // A running glide would otherwise move the highlight off again. An index with no cell
        // leaves the position as it was, but visibility is still set.
        Tweens.Kill(SelectImage);
        if (index >= 0 && index < Roles.Count) SelectImage.LocalPosition = Roles[index].Transform.LocalPosition;
        SelectImage.Owner.SetActive(shown);
    }
}
