using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The in-level tutorial overlay: a guide text, the step's hints and, for the prop, cannon and weapon steps, a
/// copy of the control to press laid exactly over the real one. Ending a step clears its flag and closes.
/// </summary>
public sealed class TeachPage : GamePage, IInGameTeach
{
    public const float FadeSeconds = 0.2f;

    public SceneObject? FirstObj;
    public SceneObject? PropObj;
    public SceneObject? ShouleiObj;
    public SceneObject? MedicObj;
    public SceneObject? btnLeft;
    public SceneObject? btnRight;
    public SceneObject? PaotaiObj;
    public SceneObject? WeaponObj;
    public Text? DescTxt;
    public CanvasGroup? canvasGroup;

    public Vector3 TouchPosition;
    public TeachType teach = TeachType.NONE;

    /// <summary>The copy of a heads-up-display control made for the step; null when none.</summary>
    [Transient] public SceneObject? Button;

    /// <summary>The step's ring and the control it goes round (the pressable part of the copy).</summary>
    [Transient] private RectTransform? ring;
    [Transient] private RectTransform? ringTarget;

    /// <summary>True while the level is over (won, lost, left): the step waits unseen, a revive brings it back.</summary>
    [Transient] private bool hiddenForLevelEnd;

    /// <summary>How far the ring stands clear of the control's corners, in pixels.</summary>
    public const float RingMargin = 16f;

    /// <summary>Seconds the cannon button must be held; of pressing that end the move and the shoot steps.</summary>
    public float timeNum = 3f;
    public float timeMove = 2f;
    public float timeShoot = 2f;
    public bool startMove;
    public bool startShoot;

    [Transient] private Action? onCloseCallback;

    private static GlobalData? Data => Singleton<GlobalData>.Instance;

    private static InGamePage? Hud => Singleton<UiManager>.Instance?.GetPage(PageName.InGamePage) as InGamePage;

    public override void Refresh()
    {
        base.Refresh();
        RefreshPage();
    }

    protected override void OnEnabled() => RefreshPage();

    public void RefreshPage()
    {
        PopupFx.FadeAlpha(canvasGroup, FadeSeconds);
        if (Button is not null)
        {
            SceneObject.Destroy(Button);
            Button = null;
        }
        ring = null;
        ringTarget = null;
        var hud = Hud;
        string key;
        switch (teach)
        {
            case TeachType.MOVE:
            case TeachType.SHOOT:
                FirstObj?.SetActive(true);
                PropObj?.SetActive(false);
                btnLeft?.SetActive(teach == TeachType.MOVE);
                btnRight?.SetActive(teach == TeachType.SHOOT);
                WeaponObj?.SetActive(false);
                key = teach == TeachType.MOVE ? "MOVEGUIDE" : "SHOOTGUIDE";
                break;
            case TeachType.SHOULEI:
            case TeachType.MEDIC:
                FirstObj?.SetActive(false);
                PropObj?.SetActive(true);
                MedicObj?.SetActive(teach == TeachType.MEDIC);
                ShouleiObj?.SetActive(teach == TeachType.SHOULEI);
                WeaponObj?.SetActive(false);
                var anchor = teach == TeachType.SHOULEI ? ShouleiObj : MedicObj;
                Copy(teach == TeachType.SHOULEI ? hud?.curProp01Go : hud?.curProp02Go, anchor);
                key = teach == TeachType.SHOULEI ? "SHOULEIGUIDE" : "MEDICGUIDE";
                break;
            case TeachType.PAOTAI:
                FirstObj?.SetActive(false);
                PropObj?.SetActive(false);
                btnLeft?.SetActive(false);
                btnRight?.SetActive(false);
                PaotaiObj?.SetActive(true);
                WeaponObj?.SetActive(false);
                Copy(hud?.BatteryBtn, PaotaiObj);
                key = "BATTERYGUIDE";
                break;
            case TeachType.WEAPON:
                FirstObj?.SetActive(false);
                PropObj?.SetActive(false);
                MedicObj?.SetActive(false);
                ShouleiObj?.SetActive(false);
                WeaponObj?.SetActive(true);
                Copy(hud?.changeBtn?.Owner, WeaponObj);
                key = "WEAPONGUIDE";
                break;
            default:
                return;
        }
        if (DescTxt is not null) DescTxt.Value = GameText.Get(key);
    }

    /// <summary>A copy of <paramref name="go"/> under <paramref name="Pos01"/>, with its scale, where it stands on screen.</summary>
    public SceneObject ProduceGo(SceneObject go, Transform Pos01)
    {
        var copy = SceneObject.Clone(go);
        copy.Transform.SetParent(Pos01, keepWorldPose: false);
        copy.Transform.LocalScale = go.Transform.LocalScale;
        copy.Transform.Position = go.Transform.Position;
        copy.SetActive(true);
        return copy;
    }

    private void Copy(SceneObject? control, SceneObject? anchor)
    {
        if (control is null || anchor is null) return;
        Button = ProduceGo(control, anchor.Transform);
        var pressable = Button.GetComponentInChildren<Engine.Button>(includeInactive: true);
        // Some copies hold the control inside a full-screen holder: the ring goes round the pressable part.
        ringTarget = (pressable?.Transform ?? Button.Transform) as RectTransform;
        // The ring is the anchor's own first child; copies join after it (an earlier one may await its removal).
        ring = anchor.Transform.Children.Count > 0 && anchor.Transform.Children[0].Owner != Button
            ? anchor.Transform.Children[0] as RectTransform
            : null;
        PlaceRing();
        // The step ends on a press of the copy even when the level refuses what it asks (no medkit left, a
        // weapon change the player cannot make now): the player did what the step taught.
        pressable?.OnClick.AddListener(EndPressedStep);
    }

    /// <summary>
    /// Centres the ring on the control and sizes it to enclose it. Run every frame: the heads-up display anchors
    /// its controls to the window's corners, so they move when the window is resized.
    /// </summary>
    private void PlaceRing()
    {
        if (ring is null || ringTarget is null) return;
        var target = ringTarget.ScreenRect;
        // The round controls fill their box; a wide one still fits, its corners inside the margin.
        var diameter = MathF.Max(target.Width, target.Height) + 2f * RingMargin;
        var scale = ring.Parent is { } parent ? parent.LossyScale.X : 1f;
        if (scale > 0f) ring.Size = new Vector2(diameter / scale);
        var centre = new Vector3(target.X + target.Width * 0.5f, target.Y + target.Height * 0.5f, ring.Position.Z);
        ring.Position = centre;
    }

    /// <summary>Hides the step while the level is over, so nothing of it stands over the result or failure page.</summary>
    private void FollowLevelEnd()
    {
        var state = GameApp.GetInstance().GetGameScene()?.PlayingState;
        var over = state is PlayingState.GameWin or PlayingState.GameLose or PlayingState.GameQuit;
        if (over == hiddenForLevelEnd) return;
        hiddenForLevelEnd = over;
        foreach (var part in Transform.Children) part.Owner.SetActive(!over);
    }

    private void EndPressedStep()
    {
        if (!Owner.ActiveInHierarchy) return;
        switch (teach)
        {
            case TeachType.SHOULEI: OnclickShouLei(); break;
            case TeachType.MEDIC: OnclickMedic(); break;
            case TeachType.WEAPON: OnclickWeapon(); break;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        TouchPosition = new Vector3(eventData.Position, 0f);
        // Only the step shown counts its presses.
        if (teach == TeachType.MOVE && Data?.FirstMove == 1)
        {
            startMove = true;
        }
        else if (teach == TeachType.SHOOT && Data?.FirstShoot == 1)
        {
            startShoot = true;
            timeShoot -= GameTime.Delta;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        startMove = false;
        startShoot = false;
        if (MathF.Abs(eventData.Position.X - TouchPosition.X) <= Camera.ScreenWidth / 8) return;
        if (btnLeft is { ActiveInHierarchy: true }) OnclickLeft();
        else if (btnRight is { ActiveInHierarchy: true }) OnclickRight();
    }

    protected override void OnStep()
    {
        FollowLevelEnd();
        PlaceRing();
        if (hiddenForLevelEnd || Data is not { } data) return;
        var dt = GameTime.Delta;
        if (teach == TeachType.PAOTAI && data.FirstPaoTai == 1 && Hud is { } hud && hud.PaoTaiPressTime > timeNum)
        {
            data.FirstPaoTai = 0;
            Close();
            return;
        }
        if (teach == TeachType.MOVE && data.FirstMove == 1 && timeMove <= 0f)
        {
            OnclickLeft();
            return;
        }
        if (timeMove > 0f && (startMove || (teach == TeachType.MOVE && data.FirstMove == 1 && JoystickHeld())))
        {
            timeMove -= dt;
            return;
        }
        if (teach == TeachType.SHOOT && data.FirstShoot == 1 && timeShoot <= 0f)
        {
            OnclickRight();
            return;
        }
        if (timeShoot > 0f && (startShoot || (teach == TeachType.SHOOT && data.FirstShoot == 1 && JoystickHeld()))) timeShoot -= dt;
    }

    /// <summary>
    /// A finger holds the level's joystick. It is a finger on the screen like a press on the overlay (the move and
    /// shoot steps count both), and the one the keyboard's movement keys put down, which never reaches the overlay.
    /// </summary>
    private static bool JoystickHeld() =>
        GameApp.GetInstance().GetGameScene()?.GetPlayer() is Player { InputController: { } input } && input.GetMoveTouchFingerID() != -1;

    public void OnclickLeft()
    {
        if (Data is { } data) data.FirstMove = 0;
        Close();
    }

    public void OnclickRight()
    {
        if (Data is { } data) data.FirstShoot = 0;
        Hud?.SetInputMovePlayer(true);
        Close();
    }

    /// <summary>The weapon step paused the level: play resumes as after the medkit step.</summary>
    public void OnclickWeapon()
    {
        if (!Owner.ActiveInHierarchy) return;
        Hud?.SetGameState(PlayingState.GamePlaying);
        if (Data is { } data) data.FirstWeapon = 0;
        Close();
    }

    public void OnclickMedic()
    {
        if (!Owner.ActiveInHierarchy) return;
        UiSounds.Confirm();
        Hud?.SetGameState(PlayingState.GamePlaying);
        if (Data is { } data) data.FirstMedic = 0;
        Close();
    }

    public void OnclickShouLei()
    {
        if (!Owner.ActiveInHierarchy) return;
        UiSounds.Confirm();
        Hud?.SetGameState(PlayingState.GamePlaying);
        if (Data is { } data) data.FirstShouLei = 0;
        Close();
    }

    /// <summary>The back key does not close the overlay.</summary>
    public override void OnBack()
    {
    }

    public void SetOnCloseCallback(Action callback) => onCloseCallback = callback;

    public override void Close()
    {
        base.Close();
        var callback = onCloseCallback;
        onCloseCallback = null;
        callback?.Invoke();
    }
}
