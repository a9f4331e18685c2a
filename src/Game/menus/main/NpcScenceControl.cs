using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The hub's 3D room, on the main camera of the menu scene: keeps the hub's NPC labels and entry buttons on the
/// models, turns a tap on a model into its entry, blurs the room and zooms both cameras while something is in
/// focus, and brings camera and models back to rest when the hub returns. The main camera draws every layer
/// but <see cref="FocusLayer"/>; its child <see cref="npcCam"/> draws only that layer after it, so the focused
/// model stays sharp over the blurred room. Camera, anchors and <see cref="initPos"/> share one parent.
/// </summary>
public sealed class NpcScenceControl : Component
{
    public const int FocusLayer = 30;
    public const float FocusBlurSize = 3f;
    public const float ReferenceAspect = 1.7777778f;

    /// <summary>How close to rest the fields of view come before the blur is switched off.</summary>
    public const float RestTolerance = 0.01f;

    /// <summary>The room of the menu scene; null outside it.</summary>
    public static NpcScenceControl? instance;

    public SceneObject? RoomGo;

    /// <summary>False while the hub's buttons follow the models; true after a tap on a model.</summary>
    public bool CanShow;

    public Transform? techTrans, medicTrans, weaponTrans, propTrans;
    public Transform? techEnterTrans, medicEnterTrans, weaponEnterTrans, propEnterTrans;
    public Transform? techCamPos, medicCamPos, weaponCamPos, propCamPos;
    public Transform? initPos;

    public SceneObject? curTechGO, curMedicGO, curWeaponGO, curPropGO;

    /// <summary>The role models and their camera anchors, by the role page's position.</summary>
    public SceneObject[] RolesGo = [];
    public Transform[] RolesCamPos = [];

    public SceneObject? curCamer;
    public Camera? npcCam;
    public BlurEffect? curBlur;

    public bool openBlur;
    public float speed = 0.5f;
    public float initView = 50f;
    public float adjustor = 1f;
    public float moveSpeed = 1f;
    public float smooth, smoothMain, smoothNpc;

    /// <summary>True when the last single-finger press began outside the interface.</summary>
    public bool isPressUI;

    [Transient] private int _screenWidth, _screenHeight;

    /// <summary>The tag of each NPC's model and collider, by NPC id (0 tech, 1 medic, 2 weapon, 3 prop).</summary>
    public static readonly string[] NpcTags = ["Tech", "Drug", "Weapon", "Prop"];

    private Camera? MainCamera => curCamer?.GetComponent<Camera>();

    protected override void OnCreate()
    {
        instance = this;
        curCamer ??= Owner;
        if (npcCam is not null) npcCam.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        checkScreen();
        // Rest: the fields of view at the base, no blur until something is in focus.
        if (MainCamera is { } main) main.FieldOfView = initView;
        if (npcCam is not null) npcCam.FieldOfView = initView;
        if (curBlur is not null) curBlur.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Recomputes <see cref="adjustor"/>: 1 on a 16:9 screen, about 1.333 on 4:3.</summary>
    public void checkScreen()
    {
        _screenWidth = Camera.ScreenWidth;
        _screenHeight = Camera.ScreenHeight;
        adjustor = ReferenceAspect / ((float)_screenWidth / System.Math.Max(1, _screenHeight));
    }

    protected override void OnLateStep()
    {
        if (_screenWidth != Camera.ScreenWidth || _screenHeight != Camera.ScreenHeight) checkScreen();
        StepBlurAndZoom(GameTime.Delta);
        if (!CanShow) FollowButtons();
        CheckTap();
    }

    private void StepBlurAndZoom(float delta)
    {
        var main = MainCamera;
        var smoothTime = moveSpeed * speed;
        if (openBlur)
        {
            if (curBlur is not null)
            {
                curBlur.Enabled = true;
                curBlur.blurIterations = 1;
                curBlur.downsample = 1;
                // Smoothed toward the value just set, the size is simply the focus size from the first frame.
                curBlur.blurSize = FocusBlurSize;
            }
            var zoom = initView * adjustor;
            if (main is not null) main.FieldOfView = Mathx.SmoothDamp(main.FieldOfView, zoom, ref smoothMain, smoothTime, delta);
            if (npcCam is not null) npcCam.FieldOfView = Mathx.SmoothDamp(npcCam.FieldOfView, zoom, ref smoothNpc, smoothTime, delta);
            return;
        }
        // After a focus the zoom keeps easing back until both cameras are at rest, then the blur goes off.
        if ((curBlur is { Enabled: true } && curBlur.blurSize > RestTolerance) || !AtRest(main) || !AtRest(npcCam))
        {
            if (curBlur is not null) curBlur.blurSize = 0f;
            if (main is not null)
            {
                main.FieldOfView = Mathx.SmoothDamp(main.FieldOfView, initView, ref smoothMain, smoothTime, delta);
                if (npcCam is not null) npcCam.FieldOfView = Mathx.SmoothDamp(main.FieldOfView, initView, ref smoothNpc, smoothTime, delta);
            }
            return;
        }
        if (curBlur is not null) curBlur.Enabled = false;
        openBlur = false;
    }

    private bool AtRest(Camera? camera) => camera is null || MathF.Abs(camera.FieldOfView - initView) <= RestTolerance;

    private void FollowButtons()
    {
        var hub = MainPage.instance;
        if (!hub.IsAlive()) return;
        hub!.InitBtnPos(techTrans, techEnterTrans, 0);
        hub.InitBtnPos(medicTrans, medicEnterTrans, 1);
        hub.InitBtnPos(weaponTrans, weaponEnterTrans, 2);
        hub.InitBtnPos(propTrans, propEnterTrans, 3);
    }

    /// <summary>A single new finger outside the interface, on the hub, picks the NPC under it.</summary>
    private void CheckTap()
    {
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Began) return;
        if (CheckGuiRaycastObjects(touch.Position))
        {
            isPressUI = false;
            return;
        }
        isPressUI = true;
        var hub = MainPage.instance;
        var camera = MainCamera;
        if (!hub.IsAlive() || !hub!.Owner.ActiveInHierarchy || !InterfaceInput.Enabled || camera is null) return;
        var ray = camera.ScreenPointToRay(touch.Position);
        if (!PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, out var hit)) return;
        var npc = Array.IndexOf(NpcTags, hit.SceneObject.Tag);
        if (npc < 0) return;
        CanShow = true;
        var (label, button) = AnchorsOf(npc);
        hub.InitBtnPos(label, button, npc);
        hub.OnNpcTapped(npc);
    }

    /// <summary>True when <paramref name="screen"/> is over any interface graphic that catches pointers.</summary>
    public bool CheckGuiRaycastObjects(System.Numerics.Vector2 screen) => UiInput.IsOverUi(screen);

    public (Transform? Label, Transform? Button) AnchorsOf(int npc) => npc switch
    {
        0 => (techTrans, techEnterTrans),
        1 => (medicTrans, medicEnterTrans),
        2 => (weaponTrans, weaponEnterTrans),
        _ => (propTrans, propEnterTrans),
    };

    public SceneObject? ModelOf(int npc) => npc switch
    {
        0 => curTechGO,
        1 => curMedicGO,
        2 => curWeaponGO,
        3 => curPropGO,
        _ => null,
    };

    public Transform? CameraAnchorOf(int npc) => npc switch
    {
        0 => techCamPos,
        1 => medicCamPos,
        2 => weaponCamPos,
        3 => propCamPos,
        _ => null,
    };

    /// <summary>Returns camera rig and models to rest: the rig glides to <see cref="initPos"/>, then the blur goes off.</summary>
    public void ResetPos()
    {
        if (curBlur is not null)
        {
            curBlur.blurIterations = 2;
            curBlur.downsample = 1;
        }
        // A focus still moving is dropped: the hub is back.
        Tweens.Kill(Transform);
        openBlur = false;
        if (initPos is null)
        {
            FinishReset();
            return;
        }
        Transform.RotateTo(initPos.Rotation, speed);
        Transform.MoveTo(initPos.Position, speed).Then(FinishReset);
    }

    /// <summary>A new focus stops a reset still gliding, so its completion cannot undo the focus.</summary>
    public void StopReset()
    {
        Tweens.Kill(Transform);
        LowerAll();
    }

    private void FinishReset()
    {
        if (curBlur is not null)
        {
            curBlur.Enabled = false;
            curBlur.blurIterations = 0;
            curBlur.downsample = 0;
        }
        openBlur = false;
        LowerAll();
        Singleton<UiManager>.Instance?.SetUIEnable(true);
    }

    // The four NPCs and every role model back on the room's layer.
    private void LowerAll()
    {
        foreach (var model in new[] { curMedicGO, curPropGO, curTechGO, curWeaponGO })
        {
            if (model is null) continue;
            SetLayer(model, 0);
            LookNpc(model, false, false);
        }
        foreach (var role in RolesGo) SetLayer(role, 0);
    }

    /// <summary>Puts <paramref name="model"/> and all its descendants on <paramref name="layer"/>.</summary>
    public static void SetLayer(SceneObject? model, int layer)
    {
        if (model is null) return;
        model.Layer = layer;
        foreach (var child in model.Transform.Children) SetLayer(child.Owner, layer);
    }

    public static void LookNpc(SceneObject? model, bool can, bool back)
    {
        if (model?.GetComponent<NpcRoleControll>() is not { } role) return;
        role.canLook = can;
        role.canBack = back;
    }

    /// <summary>Kept for the role page; the view needs no change here.</summary>
    public void ChangeView(bool reset)
    {
    }
}
