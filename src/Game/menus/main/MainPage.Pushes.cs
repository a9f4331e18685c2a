using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// What the hub hands out or offers by itself when it comes back: the player-level award, the log-on, VIP and
/// monthly-card pages, an offer after a level (a push gift, or the weapon offer after a weapon trial), the second
/// role's unlock and the progress bar of the fragment found in the last level.
/// </summary>
public sealed partial class MainPage
{
    public const int MaxPushAttempts = 5;
    public const float DebrisFillSeconds = 0.5f;
    public const float WeaponDebrisDelay = 1.2f;
    public const int TrialPackWeapon = 2005;
    public const int SecondRoleIndex = 1;
    public const int SecondRoleLevelIndex = 10;

    /// <summary>Push gifts attempted in this process; never reset, so at most five per run.</summary>
    [Transient] public int PushGiftCounts;

    /// <summary>The main-line levels whose win, while just below the current level, attempts a push gift.</summary>
    public List<int> PushCheckpoints = [5, 8, 12, 14, 21, 24, 33, 38];

    public SceneObject? PushBtn;
    public UILabelTick? PushTime;
    public SceneObject? DebrisGo;
    public TweenAnimation? DebrisTween;
    public Text? NumDebris;
    public Slider? DebrisSlider;
    public Image? DebrisItemIcon;

    /// <summary>The hub's own popups of this arrival, opened one after another as each closes.</summary>
    public HubArrivalQueue Arrivals => _arrivals ??= new HubArrivalQueue();

    [Transient] private HubArrivalQueue? _arrivals;

    /// <summary>The post-level awards and offers, in order; run by an activation without a tutorial step in force.
    /// Their popups queue up and open one at a time (<see cref="HubArrivalQueue"/>).</summary>
    public void AllPush()
    {
        var ui = manager;
        var global = Singleton<GlobalData>.Instance;
        if (ui is null || global is null) return;
        if (PlayerDataManager.CanUpgrade())
        {
            global.EnergyBackToFull();
            Arrivals.Add(ShowUpReward);
        }
        if (LogonAwardSystem.CanReceive() && CurrentCheckpointId > 4 && PageBuilt(PageName.LogonAwardPage)) Arrivals.Add(() => ui.ShowPage(PageName.LogonAwardPage));
        if (VipDayRewardPopup.Due) Arrivals.Add(() => ui.ShowPage(PageName.VipDayRewardPopup));
        if (MonthlyCardRewards.Due) Arrivals.Add(() => ui.ShowPage(PageName.MonthlyCardPage));
        Arrivals.Add(ShowLevelCompletePush);
        UnlockSecondRole();
    }

    /// <summary>One player level: the level's gold and diamonds, granted, then shown.</summary>
    public void ShowUpReward()
    {
        PlayerDataManager.Upgrade();
        var award = PlayerDataManager.GetUpgradeAward();
        ItemDataManager.SetCurrency(CommonDataType.GOLD, award[0]);
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, award[1]);
        ItemPurse.RefreshTopBar();
        manager?.ShowAward([(int)CommonDataType.GOLD, (int)CommonDataType.DIAMOND], award, LevelUpTitle("UPGRDE_REWARD"));
    }

    /// <summary>A level-up title that says which level was reached ("Level-up reward  Lv. 5").</summary>
    public static string LevelUpTitle(string key) =>
        GameText.Get(key) + "  " + GameText.Get("LEVEL") + " " + PlayerDataManager.Player.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The offer after the last level, by its kind; consumes the level's result when it handles it.</summary>
    public void ShowLevelCompletePush()
    {
        var ui = manager;
        var global = Singleton<GlobalData>.Instance;
        if (ui is null || global is null) return;
        var selected = CheckpointDataManager.SelectCheckpoint;
        switch (selected.Type)
        {
            case CheckpointType.WEAPON:
                if (ui.GameSuccess != 1) return;
                ui.GameSuccess = 0;
                if (WeaponDataManager.GetTryWeapon() is not { State: WeaponState.Locked } trial) return;
                if (trial.ID == TrialPackWeapon) ui.ShowPushGift(StoreDataManager.TrialWeaponPack);
                else ui.ShowWeaponPush(trial.ID);
                return;
            case CheckpointType.GOLD:
                // A won gold level offers nothing (the group page it once named does nothing either).
                if (ui.GameSuccess == 1) ui.GameSuccess = 0;
                return;
        }
        if (PushGiftCounts >= MaxPushAttempts) return;
        if (global.GameLogonTimes >= 2 && global.CheckpointFinishTimes == 1 && PushGiftCounts == 0)
        {
            // The first result of every run but the very first gets an offer, won or lost.
            ui.GameSuccess = 0;
            PushGift();
        }
        else if (ui.GameSuccess == 1)
        {
            ui.GameSuccess = 0;
            if (selected.ID == CurrentCheckpointId - 1 && PushCheckpoints.Contains(selected.ID)) PushGift();
        }
        else if (ui.GameSuccess == -1)
        {
            ui.GameSuccess = 0;
            PushGift();
        }
    }

    /// <summary>One attempt (counted even when no pack qualifies): the push pack that suits the player's guns.</summary>
    public void PushGift()
    {
        PushGiftCounts++;
        if (StoreDataManager.GetPushGift() is { } pack) manager?.ShowPushGift(pack.ID);
    }

    /// <summary>The second role comes only with progress: passing chapter 4 level 10.</summary>
    private static void UnlockSecondRole()
    {
        if (RoleDataManager.Roles.Count <= SecondRoleIndex || RoleDataManager.Roles[SecondRoleIndex] is not { Enable: false } role) return;
        if (CheckpointDataManager.GetCheckpointData(ChapterEnum.CHAPTERNAME_04, SecondRoleLevelIndex) is { Passed: true }) RoleDataManager.Unlcok(role.ID);
    }

    /// <summary>The progress bar of the fragment last found in a level, shown once per fragment.</summary>
    public void ShowDebris()
    {
        if (DebrisSlider is not null)
        {
            Tweens.Kill(DebrisSlider);
            DebrisSlider.Value = 0f;
        }
        var global = Singleton<GlobalData>.Instance;
        if (global?.InGameCurItem is not { } fragment)
        {
            DebrisGo?.SetActive(false);
            return;
        }
        DebrisGo?.SetActive(true);
        DebrisTween?.Restart();
        var target = ItemDataManager.GetItemData(fragment.ItemID);
        var (required, delay) = target switch
        {
            PropData prop => (prop.RequiredDebris, 0f),
            WeaponData weapon => (weapon.RequiredDebris, WeaponDebrisDelay),
            _ => (-1, 0f),
        };
        global.InGameCurItem = null;
        if (required < 0) return;
        if (NumDebris is not null)
        {
            NumDebris.Value = fragment.Count.ToString(CultureInfo.InvariantCulture) + "/" + required.ToString(CultureInfo.InvariantCulture);
        }
        if (DebrisSlider is { } slider)
        {
            slider.MaxValue = System.Math.Max(1, required);
            slider.Value = 0f;
            Tweens.To(() => slider.Value, value => slider.Value = value, fragment.Count, DebrisFillSeconds, slider).After(delay);
        }
        if (DebrisItemIcon is not null && manager?.GetSprite(target!.Icon) is { } sprite) DebrisItemIcon.Sprite = sprite;
    }

    protected override void OnStep()
    {
        CheckPushButton();
        Arrivals.Step(manager);
    }

    /// <summary>The timed push offer's button; the window has run out when its time text is empty.</summary>
    private void CheckPushButton()
    {
        if (PushBtn is null) return;
        var open = UITick.getPushGiftType() != 0 || Preferences.GetInt(UITick.secPushGift, 0) != 0;
        if (!open)
        {
            if (PushBtn.ActiveSelf) PushBtn.SetActive(false);
            return;
        }
        if (UITick.getPushGiftNeedSec().Length > 0) return;
        PushBtn.SetActive(false);
        UITick.setPushGiftSec(0, 0);
    }

    public void OnclickPushGift()
    {
        UiSounds.Confirm();
        manager?.ShowPushGift(UITick.getPushGiftType());
    }

    public void ClickOnPushGift(int id)
    {
        UiSounds.Confirm();
        manager?.ShowPushGift(id);
    }

    public void ClickOnGreatDeals()
    {
        UiSounds.Confirm();
        if (pushData is { } pack) manager?.ShowPushGift(pack.ID);
    }
}
