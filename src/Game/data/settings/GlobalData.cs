using System.Collections;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The one long-lived settings object: preference-backed counters and tutorial flags, energy, the
/// language texts, the once-per-launch daily refresh, the skip price and the scratch values that
/// the pages of one level hand to each other. Created from its resource template and kept across
/// scene loads.
/// </summary>
public sealed partial class GlobalData : Singleton<GlobalData>
{
    public const int TimeToDiamond = 10;
    public const int EnergyRecoveryTime = 900;
    public const int VipLoginReward = 80;
    public const int PickDNA = 10;
    public const string AnimatorOpen = "Open";
    public const string AnimatorCardOpen = "OpenCard";
    public const string ServerPath = "";
    public const string PlayerSaveKey = "SAVE_KEY_PLAYER";
    public const string SensitivitySaveKey = "SAVE_KEY_SENSITIVITY";
    public const string ShootingModeSaveKey = "SAVE_KEY_SHOOTINGMODE";
    public const string MusicSaveKey = "SAVE_KEY_MUSIC";
    public const string SoundSaveKey = "SAVE_KEY_SOUND";
    public const string DateSaveKey = "SAVE_KEY_DATE";
    public const string LanguageSaveKey = "SAVE_KEY_LANGUAGE";
    public const string VIPGiftSaveKey = "SAVE_KEY_VIPGIFT";
    public const string TimeVIPGiftSaveKey = "SAVE_KEY_TIMEVIPGIFT";
    public const string FreeSliverBoxSaveKey = "SAVE_KEY_FreeSliverBox";
    public const string AdSliverBoxSaveKey = "SAVE_KEY_SLIVERBOX_ADVERTISEMENT";
    public const string DailyMissionSaveKey = "SAVE_KEY_DAILYMISSION";
    public const string MonthlyCard = "MONTHLY_CARD";
    public const string MonthlyCardDailyAward = "MONTHLY_CARD_DAILY_AWARD";
    public const string VipDailyAward = "VIP_DAILY_AWARD";
    public const string CommonItemSaveKey = "CommonItemDatas";
    public const string WeaponSaveKey = "WeaponDatas";
    public const string EquipmentSaveKey = "EquipmentDatas";
    public const string PropSaveKey = "PropDatas";
    public const string DebrisSaveKey = "DebrisDatas";
    public const string AchievementSaveKey = "AchievementDatas";
    public const string RoleSaveKey = "RoleDatas";
    public const string TalentSaveKey = "TalentDatas";
    public const string CheckpointSaveKey = "CheckpointDatas";
    public const string StoreSaveKey = "StoreDatas";
    public const string BoxSaveKey = "BoxDatas";
    public const string LevelPassGiftSaveKey = "LevelPassGiftDatas";
    public const string SNIPE_GUIDE_RECORDER = "SNIPE_GUIDE_RECORDER";

    public const string GameVersionValue = "Version_2.0";
    public const string UpdateCompensateKey = "UpdateCompensate";
    public const string UpdateCompensateMarker = "V2.0";

    /// <summary>The main-line level ID from which a player counts as past the tenth level for the update compensation.</summary>
    public const int UpdateCompensateFromLevel = 11;

    static float realTimeMark;

    // In-level scratch values, memory only.
    public int GameGoldCoins;
    public int GameDNA;
    public List<DebrisData> ListGameDebris = new();
    public float GameTimes;
    public int CheckpointFinishTimes;
    public int InGameWeaponIndex;
    public int InGameState;
    public DebrisData? InGameCurItem;
    public WeaponData? UnlockShowWd;
    public int selectWeapon;
    public int selectProp;

    /// <summary>Developer switch; true as declared, the resource template decides.</summary>
    public bool isDebug = true;

    /// <summary>True on the first start after the version marker arrived for a player past the tenth main-line level.</summary>
    public bool UpdateCompensate { get; set; }

    /// <summary>Raised after energy changes, so the top bar can redraw.</summary>
    public event Action? EnergyChanged;

    /// <summary>Raised to show a short message (text, seconds); the page framework shows it.</summary>
    public event Action<string, float>? MessageRequested;

    protected override void OnCreate()
    {
        base.OnCreate();
        StartUp();
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(DailyRefreshRoutine());
    }

    /// <summary>The start-up steps, run when the object is created.</summary>
    internal void StartUp()
    {
        SceneObject.KeepAcrossLoads(Owner);
        Preferences.SetString("GameVersion", GameVersionValue);
        CheckUpdateCompensate();
        LoadSettings();
        LoadLanguage();
        // The VIP period ends: the pack can be bought again and its privileges (energy, daily diamonds) stop.
        UITick.ResetVipTime(() =>
        {
            StoreDataManager.ResetFunctionGift(StoreDataManager.VipPack);
            ItemDataManager.SetCurrency(CommonDataType.VIP, 0);
        });
    }

    void CheckUpdateCompensate()
    {
        if (Preferences.GetString(UpdateCompensateKey, "null") == UpdateCompensateMarker)
        {
            UpdateCompensate = false;
            return;
        }

        Preferences.SetString(UpdateCompensateKey, UpdateCompensateMarker);
        UpdateCompensate = CheckpointDataManager.GetCurrentCheckpoint()?.ID >= UpdateCompensateFromLevel;
    }

    IEnumerator DailyRefreshRoutine()
    {
        yield return Wait.Seconds(0.5f);
        RunDailyRefresh();
    }

    /// <summary>Diamonds that skip a timer with <paramref name="sec"/> seconds left: 10 × (minutes + 1)^(1 / 1.3), 0 for -60 s or less, never NaN.</summary>
    public static int GetSkipDiamond(int sec)
    {
        int minutes = sec / 60;
        double exponent = 1.0 / (double)1.3f;
        double cost = System.Math.Pow(System.Math.Max(minutes + 1, 0), exponent) * TimeToDiamond;
        return (int)cost;
    }

    /// <summary>2 while the double-reward item is owned, else 1; plus 0.1 while VIP is owned.</summary>
    public float RewardRatio
        => (ItemDataManager.GetCurrency(CommonDataType.DOUBLE) == 1 ? 2f : 1f)
         + (ItemDataManager.GetCurrency(CommonDataType.VIP) == 1 ? 0.1f : 0f);

    public void FacebookShare(Action? callback)
    {
        if (Preferences.GetString("SHARE_FACEBOOK", "true") == "true")
        {
            return;
        }

        MessageRequested?.Invoke(GetText("SHARED_TODAY"), 0.5f);
    }

    public void ShowAdvertisement(int pos, Action? completed, Action? failed)
    {
    }

    public void PrintRealTime(string tag, int caculateDuration) => realTimeMark = GameTime.RealSinceStartup;

    public IEnumerator GetServerTime()
    {
        yield return null;
    }
}
