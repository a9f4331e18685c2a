/*
 * Routes display events, each an enumeration value with an array of numbers, to the widgets they
 * change. SetUIDisplayEvnt drops values outside its length table, pads a short payload and then
 * picks the case; kills and head shots go on to the gold and pick-up queue, mission events to the
 * mission panel. The remaining methods set one display each and can be called without an event.
 * Widgets are tested for null before use, so a page that lacks one skips that part. Ammunition,
 * mission and time values are passed on to the sniper overlay as well.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The display events and the weapon, ammunition, reload and health displays.</summary>
public sealed partial class InGamePage
{
    /// <summary>
    /// Between 30% and 35% health the medkit hint shows alone; below 30% the danger display joins
    /// it.
    /// </summary>
    public const float MedkitHintFraction = 0.35f;
    public const float DangerFraction = 0.3f;
    public const float HurtSeconds = 1f;

    // Each event's shortest payload; a shorter one reads 0 for what is missing.
    private static readonly int[] PayloadLengths = [0, 1, 0, 0, 0, 0, 0, 3, 2, 2, 2, 0, 0, 0, 0, 1, 1, 1, 0, 2, 0, 2, 0, 0, 2, 1, 1];

    private readonly HashSet<UIDisplayEvnt> shortPayloadLogged = [];

    public void SetUIDisplayEvnt(UIDisplayEvnt evnt, float[] param)
    {
        var index = (int)evnt;
        // The table is indexed by the event's number, so its entries must follow the enumeration's
        // order. An entry must also cover the highest element its case reads, since Padded
        // guarantees no more than that length.
        if (index < 0 || index >= PayloadLengths.Length) return;
        param = Padded(evnt, param, PayloadLengths[index]);
        switch (evnt)
        {
            case UIDisplayEvnt.CONTINOUS_KILL:
                // A single kill pays nothing here. With an award base of 800, a streak of 2 pays 2
                // × 800 / 160 = 10 gold and one of 3 or more pays 15.
                if (param[0] > 1f) ShowKills((int)param[0]);
                break;
            case UIDisplayEvnt.HEADSHOT:
                ShowHead();
                break;
            case UIDisplayEvnt.BULLET_COUNT:
                SetBulletCount((int)param[0], (int)param[1], (int)param[2]);
                break;
            case UIDisplayEvnt.PLAYER_HP:
                SetPlayerHpInUI(param[0], param[1]);
                break;
            case UIDisplayEvnt.FOCUS_NPC_HP:
                if (npcSlider is not null) npcSlider.Value = Ratio(param[0], param[1]);
                break;
            case UIDisplayEvnt.MISSION_ITEM_PERCENT:
                CheckTaskValue(param[0], param[1]);
                break;
            case UIDisplayEvnt.ON_MISSIONITEM:
                missionGuideObj?.Owner.SetActive(false);
                break;
            case UIDisplayEvnt.EXIT_MISSIONITEM:
                missionGuideObj?.Owner.SetActive(true);
                break;
            case UIDisplayEvnt.TRIGGER_MISSIONITEM:
                // The arrow comes back while the mission still lacks items: 2 of 5 shows it, 5 of
                // 5 or no mission hides it.
                missionGuideObj?.Owner.SetActive(curMission is not null && curMission.curAmount < curMission.targetAmount);
                if (curMission is not null) SetTaskDecscription();
                break;
            case UIDisplayEvnt.PLAYER_ONHIT:
                ShowHurt();
                break;
            case UIDisplayEvnt.FILL_BULLET_PERCENT:
                SetFillBullet(param[0]);
                break;
            case UIDisplayEvnt.FOCUS_ON_ARMORBOX:
                ProcessAddBullet?.SetActive(param[0] != 0f);
                break;
            case UIDisplayEvnt.NOARMOR:
                NoArmor?.SetActive(param[0] != 0f);
                if (NoArmor?.GetComponentInChildren<Text>(true) is { } label) label.Value = GameText.Get("NOARMOR");
                break;
            case UIDisplayEvnt.PLAYER_GET_BULLET:
                WeaponId = (int)param[0];
                // ShowPickup multiplies an ammunition drop by this number, so the event has to
                // come before the drop: 30 here and a drop of 2 show as +60, while 0 would show as
                // +0.
                Bullets = (int)param[1];
                break;
            case UIDisplayEvnt.NPC_ONHIT:
                // Hits during a visible tip are ignored, so steady fire does not keep restarting
                // its animation and its closing timer.
                if (NpcHurtGo is not { ActiveInHierarchy: true }) ShowNpcHurtTip();
                break;
            case UIDisplayEvnt.BOSS_HP_PERCENT:
                if (BossTimeSlider is not null) BossTimeSlider.Value = Ratio(param[0], param[1]);
                break;
            case UIDisplayEvnt.BOSS_APPEAR:
                BossLevel?.SetActive(true);
                NomalLevel?.SetActive(true);
                WeaponInfo?.SetActive(true);
                changeBtn?.Owner.SetActive(true);
                radar?.SetActive(true);
                BatteryLevel?.SetActive(false);
                break;
            case UIDisplayEvnt.BOSS_DEAD:
                BossLevel?.SetActive(false);
                break;
            case UIDisplayEvnt.COUNTDOWN_PERCENT:
                // The number is seconds left, not a percentage: SetCountdown compares it with
                // BlinkBelowSeconds and prints it as a time.
                SetCountdown(param[0]);
                break;
            case UIDisplayEvnt.MISSION_TIME_LIMITED:
                LimitLevel?.SetActive(param[0] != 0f);
                snipeUI?.SetMissionTimeLimited(param[0] != 0f);
                break;
            case UIDisplayEvnt.SHOW_BOSS_SKILL_EFFECT:
                // Shown for exactly 1, unlike the on/off events above, which take any number but
                // 0.
                bossSkillEffect?.SetActive(param[0] == 1f);
                break;
        }
    }

    /// <summary>A payload shorter than its event needs reads 0 for the missing elements; logged once per event.</summary>
    private float[] Padded(UIDisplayEvnt evnt, float[] param, int needed)
    {
        if (param.Length >= needed) return param;
        // Add returns true the first time an event is seen, which limits the warning to one per
        // event.
        if (shortPayloadLogged.Add(evnt)) Log.Warning($"Display event {evnt} came with {param.Length} numbers, not {needed}; the rest read 0.");
        var padded = new float[needed];
        // The caller's array stays untouched: [12, 30] for an event that needs 3 becomes a new
        // [12, 30, 0].
        param.CopyTo(padded, 0);
        return padded;
    }

    /// <summary>cur / max, 0 when there is no maximum.</summary>
    public static float Ratio(float cur, float max) => max > 0f ? cur / max : 0f;

    private void SetBulletCount(int cur, int limit, int max)
    {
        if (bulletSlider is not null)
        {
            // The magazine size sets the slider's range before the count is written, so the new
            // count is not set against the old range. The reserve, max, goes to the text alone.
            bulletSlider.MaxValue = limit;
            bulletSlider.Value = cur;
        }
        if (curbulletNum is not null) curbulletNum.Value = cur.ToString(CultureInfo.InvariantCulture);
        if (bulletCount is not null) bulletCount.Value = max.ToString(CultureInfo.InvariantCulture);
        // The overlay shows the magazine against the reserve, as the normal display does.
        snipeUI?.SetBulletCount(cur, max);
    }

    private void SetPlayerHpInUI(float cur, float max)
    {
        if (playerSlider is not null) playerSlider.Value = Ratio(cur, max);
        // The fraction is cut off, so 0.6 health reads "0".
        if (playerHpTxt is not null) playerHpTxt.Value = ((int)cur).ToString(CultureInfo.InvariantCulture);
        // Strictly below the limit, so a maximum of 0 with health 0 shows neither the hint nor the
        // danger display, though the bar reads empty.
        if (cur < max * MedkitHintFraction)
        {
            // Slot 2 is looked at first. With no medkit in either slot the effect is still shown,
            // at the place it last had.
            var anchor = curProp2?.ID == MedkitID ? prop2Img : curProp?.ID == MedkitID ? propImg : null;
            if (anchor is not null && EffectObjMedic is not null) EffectObjMedic.Transform.Position = anchor.Transform.Position;
            EffectObjMedic?.SetActive(true);
            InLevelTeach.ShowMedicTeach(this);
        }
        else
        {
            EffectObjMedic?.SetActive(false);
        }
        DangerGo?.SetActive(cur < max * DangerFraction);
    }

    private void ShowHurt()
    {
        HurtGo?.SetActive(true);
        Log.Debug("受伤" + ((gameScene?.GetGamePlotState() ?? false) ? "True" : "False"));
        // Each hit restarts the wait: hits at 0 s and 0.6 s close the display at 1.6 s, not at 1
        // s.
        CancelCallLater(nameof(CloseHurt));
        CallLater(nameof(CloseHurt), HurtSeconds);
    }

    public void CloseHurt() => HurtGo?.SetActive(false);

    private void SetFillBullet(float fraction)
    {
        if (AddBulletSlider is not null) AddBulletSlider.Value = fraction;
        if (AddBulletTxt is null) return;
        // The percentage appears at exactly 1, so it reads 100%; at 0.99 the plain text is shown.
        AddBulletTxt.Value = fraction == 1f
            ? GameText.Get("ADD_BULLET_FULL") + ((int)(fraction * 100f)).ToString(CultureInfo.InvariantCulture) + "%"
            : GameText.Get("ADD_BULLET");
    }

    public void SetProgressEnable(bool enable, bool isCircle) => (isCircle ? circleProgress : bulletProgress)?.SetActive(enable);

    public void SetReloadProgressPercent(float percent)
    {
        if (circlePercent is not null) circlePercent.FillAmount = percent;
    }

    /// <summary>The shell row: <paramref name="max"/> slots centred 27 px apart, the first <paramref name="cur"/> filled.</summary>
    public void SetReloadProgressPercent(int cur, int max)
    {
        // The loop runs over the slots that exist, so a max beyond the array shows them all, still
        // spaced as for max.
        for (var i = 0; i < bulletsBg.Length; i++)
        {
            bulletsBg[i].Owner.SetActive(i < max);
            if (i < bulletFg.Length) bulletFg[i].Owner.SetActive(i < cur);
            bulletsBg[i].AnchoredPosition = new Vector2(ShellX(i, max), 0f);
        }
    }

    /// <summary>
    /// The first term centres the row, the second steps along it. At 27 px a slot, max 4 gives
    /// -40.5, -13.5, 13.5 and 40.5; max 3 gives -27, 0 and 27.
    /// </summary>
    public static float ShellX(int index, int max) => (-max * 0.5f + 0.5f) * BULLET_IMAGE_WIDTH + index * BULLET_IMAGE_WIDTH;

    /// <summary>The gun just drawn: its icon.</summary>
    public void SetUIPlayerWeapon(string weapon)
    {
        // curWeapon is replaced even when the lookup finds nothing; the icon then stays that of
        // the previous gun.
        curWeapon = DataCenter.WeaponDataManager.GetWeaponData(weapon);
        if (curWeapon?.Icon is { } icon && weaponImg is not null) weaponImg.Sprite = Sprites.Get(icon) ?? weaponImg.Sprite;
    }

    public bool IsTouchInShootThumb(Vector2 touchPos) => playerShootBtn is { } button && button.IsActiveAndEnabled && button.IsInShootRadius(touchPos);

    public void SetTouchShootThumb(bool isShoot)
    {
        if (playerShootBtn is null) return;
        if (isShoot) playerShootBtn.OnTouchEnter();
        else playerShootBtn.OnTouchRelease();
    }

    public void ShowOrHideCanShoot(bool show) => CanShoot?.SetActive(show);

    public void CloseHead()
    {
        HeadParticlGo?.SetActive(false);
        HeadGo?.SetActive(false);
    }

    public void CloseKills() => KillsGo?.SetActive(false);

    /// <summary>
    /// Lasts until CloseDanger or the next PLAYER_HP event, which decides the display anew from
    /// health.
    /// </summary>
    public void ShowDanger() => DangerGo?.SetActive(true);

    public void CloseDanger() => DangerGo?.SetActive(false);
}
