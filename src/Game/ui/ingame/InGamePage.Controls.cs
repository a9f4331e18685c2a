/*
 * Turns button presses on the in-game page into player actions and keeps the slot counts,
 * cooldowns and icons that go with them. Props and the QTE pass the same gate, a player whose
 * full-body action is over, and start a timer that StepCooldowns runs down while it holds the
 * button disabled. Uses are taken from the level's pick-ups before the saved stock. While the
 * tutorial page is on screen, prop and weapon presses are also reported to it, after the action
 * itself.
 */
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The page's buttons: props, weapon change, reload, finisher, pause, cannon, sniper fire and treasure box.</summary>
public sealed partial class InGamePage
{
    public const int GrenadeID = 4003;
    public const int MedkitID = 4001;

    [Transient] private PropData? curProp;
    [Transient] private PropData? curProp2;
    /// <summary>
    /// Uses left in slot 1, not a ceiling: it falls by one per use and counts pick-ups and saved
    /// stock together, so it has to change in step with tempProp or PropDataManager.
    /// </summary>
    [Transient] private int curMaxProp01;
    [Transient] private int curMaxProp02;
    /// <summary>
    /// This level's unused pick-ups by prop id; a spent entry stays at 0, which SpendProp treats
    /// like a missing one.
    /// </summary>
    private readonly Dictionary<int, int> tempProp = [];
    [Transient] private float timeQteCd;
    [Transient] private float timeProp1Cd;
    [Transient] private float timeProp2Cd;
    [Transient] private GamePage? curTeachPage;
    [Transient] private TreasureBox? triggeredTreasureBox;

    /// <summary>
    /// Both the start of the wait and the divisor of the fill: 10 s left of 40 shows a quarter.
    /// </summary>
    public float maxQteTime = 40f;
    public float maxPropTime = 5f;

    public PropData? CurProp => curProp;
    public PropData? CurProp2 => curProp2;
    public int CurMaxProp01 => curMaxProp01;
    public int CurMaxProp02 => curMaxProp02;
    public float TimeProp1Cd => timeProp1Cd;
    public float TimeQteCd => timeQteCd;

    /// <summary>The tutorial overlay shown for this level, until it closes; its object follows this page's.</summary>
    public GamePage? CurTeachPage
    {
        // ActiveTeachPage asks the page manager instead of reading this, so setting it does not
        // change where button presses are reported.
        get => curTeachPage;
        set => curTeachPage = value;
    }

    /// <summary>Cooldowns run only while the page is active (this step runs only then).</summary>
    private void StepCooldowns(float dt)
    {
        StepCannonHold(dt);
        timeQteCd = StepCooldown(timeQteCd, maxQteTime, dt, QteButton, QteImg);
        timeProp1Cd = StepCooldown(timeProp1Cd, maxPropTime, dt, At(propBtn, 0), At(propcdImg, 0));
        timeProp2Cd = StepCooldown(timeProp2Cd, maxPropTime, dt, At(propBtn, 1), At(propcdImg, 1));
    }

    private static float StepCooldown(float left, float max, float dt, Button? button, Image? fill)
    {
        if (left > 0f)
        {
            // The step that runs the timer out still leaves the button disabled. With 0.1 s left
            // and a dt of 0.25 it empties the fill and returns -0.15; the next step takes the
            // lower branch, enables the button and returns 0.
            if (button is not null) button.Interactable = false;
            left -= dt;
            if (fill is not null) fill.FillAmount = max > 0f ? System.Math.Max(left, 0f) / max : 0f;
            return left;
        }
        // Written at every step while ready, so a button disabled elsewhere is enabled again at
        // the next step.
        if (button is not null) button.Interactable = true;
        if (fill is not null) fill.FillAmount = 0f;
        return 0f;
    }

    /// <summary>
    /// A page with fewer buttons or fills than slots gets null here, which StepCooldown skips.
    /// </summary>
    private static T? At<T>(T[] items, int index) where T : class => index < items.Length ? items[index] : null;

    public void OnclickProp()
    {
        // The pattern rejects a missing player too. The cooldown is held by the button's
        // Interactable, not by a test here.
        if (curProp is null || curMaxProp01 <= 0 || player is not { IsFullBodyActionOver: true }) return;
        timeProp1Cd = maxPropTime;
        SpendProp(curProp.ID);
        curMaxProp01--;
        player.DoSkill(curProp.ID);
        RefreshProp();
        GameLogManager.SendPageLog(curProp.Name, "USE");
        ActiveTeachPage()?.OnclickShouLei();
    }

    public void OnclickProp2()
    {
        if (curProp2 is null || curMaxProp02 <= 0 || player is not { IsFullBodyActionOver: true }) return;
        timeProp2Cd = maxPropTime;
        SpendProp(curProp2.ID);
        curMaxProp02--;
        player.DoSkill(curProp2.ID);
        RefreshProp2();
        GameLogManager.SendPageLog(curProp2.Name, "USE");
        ActiveTeachPage()?.OnclickMedic();
    }

    /// <summary>No third prop is ever assigned.</summary>
    public void OnclickProp3()
    {
    }

    /// <summary>Props picked up in this level are spent before the saved stock.</summary>
    private void SpendProp(int id)
    {
        // With 2 picked up, the first two uses bring the entry to 1 and then 0; the third goes to
        // PropDataManager.
        if (tempProp.TryGetValue(id, out var picked) && picked > 0) tempProp[id] = picked - 1;
        else PropDataManager.UseProp(id);
    }

    /// <summary>A grenade picked up in the level: into the slot that holds grenades, else slot 1 takes grenades in place of its prop.</summary>
    public void AddGrenade(int id, int num)
    {
        // Recorded before a slot is chosen, so the pick-ups are counted whichever branch runs.
        tempProp[id] = tempProp.GetValueOrDefault(id) + num;
        if (curProp?.ID == GrenadeID)
        {
            curMaxProp01 += num;
            RefreshProp();
        }
        else if (curProp2?.ID == GrenadeID)
        {
            curMaxProp02 += num;
            RefreshProp2();
        }
        else if (PropDataManager.GetPropData(GrenadeID) is { } grenade)
        {
            curProp = grenade;
            // The carry limit applies to the saved stock, not to the new pick-ups: 2 picked up, 5
            // saved and a limit of 3 give 2 + 3 = 5.
            curMaxProp01 = num + System.Math.Min(grenade.Count, grenade.MaxCarryCount);
            RefreshProp();
        }
    }

    /// <summary>A tutorial step shown with grenades in slot 1 gives one to keep, ready to throw at once.</summary>
    public void GiveTeachGrenade()
    {
        if (curProp?.ID != GrenadeID) return;
        // Stock and slot count rise together, so the extra throw has a grenade to spend.
        PropDataManager.CollectProp(GrenadeID, 1);
        curMaxProp01++;
        timeProp1Cd = 0f;
        // Done by hand because StepCooldown would enable the button at its next step, which waits
        // for the page to be active.
        if (At(propBtn, 0) is { } button) button.Interactable = true;
        if (At(propcdImg, 0) is { } fill) fill.FillAmount = 0f;
        RefreshProp();
    }

    public void RefreshProp() => RefreshSlot(curProp, curMaxProp01, propImg, propNumTxt);

    public void RefreshProp2() => RefreshSlot(curProp2, curMaxProp02, prop2Img, prop2NumTxt);

    private void RefreshSlot(PropData? prop, int usable, Image? icon, Text? count)
    {
        if (prop is null)
        {
            if (count is not null) count.Value = "0";
            return;
        }
        // A sprite that is not found leaves the present icon in place.
        if (icon is not null && prop.IconInGame is { } name) icon.Sprite = Sprites.Get(name) ?? icon.Sprite;
        if (count is not null) count.Value = usable.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The icon of the gun in hand; slot 2 only when it holds a gun.</summary>
    public void RefreshWeaponUI()
    {
        var weapon = weaponIndex switch
        {
            1 => curSecondWeapon ?? curMainWeapon,
            0 => curMainWeapon,
            _ => null,
        };
        if (weapon is not null && weaponImg is not null) weaponImg.Sprite = (weapon.Icon is { } icon ? Sprites.Get(icon) : null) ?? weaponImg.Sprite;
    }

    public void OnclickChangeWeapon()
    {
        PlayConfirm();
        // ChangeWeapon stands last because the call itself makes the change; when it returns
        // false, the index, the tutorial and the stored setting stay as they were.
        if (curSecondWeapon is null || player is not { IsFullBodyActionOver: true } || !player.ChangeWeapon()) return;
        weaponIndex = weaponIndex == 0 ? 1 : 0;
        if (TeachPageActive())
        {
            SetGameState(PlayingState.GamePlaying);
            ActiveTeachPage()?.OnclickWeapon();
        }
        if (Singleton<GlobalData>.Instance is { } settings) settings.InGameWeaponIndex = weaponIndex;
    }

    /// <summary>The reload button.</summary>
    public void ChangeBullet()
    {
        PlayConfirm();
        if (player is { IsFullBodyActionOver: true }) player.DoReload();
    }

    public void OnclickQTE()
    {
        PlayConfirm();
        if (player is not { IsFullBodyActionOver: true }) return;
        timeQteCd = maxQteTime;
        player.DoQTE();
    }

    public void OnclickPause()
    {
        PlayConfirm();
        var scene = GameApp.GetInstance().GetGameScene();
        if (scene is null) return;
        scene.PlayingState = PlayingState.GamePause;
        scene.GetPlayer()?.SetPlayerAnimatorParameter(false, false, false);
        // In snipe mode the page stays open while the pause page is shown.
        if (scene.PlayingMode != GamePlayingMode.SnipeMode) base.Close();
        ShowPausePage(log: true);
    }

    /// <summary>A treasure box the player stands at (null when it leaves) shows or hides the open button.</summary>
    public void DoShowTreasureBoxBtn(TreasureBox? box)
    {
        triggeredTreasureBox = box;
        btnTreasureBox?.SetActive(box is not null);
    }

    public void OnTreasureBoxBtnPressed()
    {
        // The box is forgotten once opened, so another press opens nothing until
        // DoShowTreasureBoxBtn supplies a box again.
        btnTreasureBox?.SetActive(false);
        triggeredTreasureBox?.DoOpen();
        triggeredTreasureBox = null;
    }

    public void SetInputMovePlayer(bool isTeach) => gameScene?.GetPlayer()?.SetInputEnabled(isTeach);

    /// <summary>
    /// Null unless the page exists, is active in the hierarchy and implements IInGameTeach, so
    /// callers can skip the report with a plain null test.
    /// </summary>
    private IInGameTeach? ActiveTeachPage() =>
        manager?.GetPage(PageName.TeachPage) is { } teach && teach.Owner.ActiveInHierarchy ? teach as IInGameTeach : null;

    private bool TeachPageActive() => ActiveTeachPage() is not null;

    private static void PlayConfirm()
    {
        if (Singleton<GameAudioManager>.Instance is { } audio) audio.PlaySound(audio.ConfirmClip);
    }
}
