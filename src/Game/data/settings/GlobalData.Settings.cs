using Engine;

namespace Grimhold;

/// <summary>Preference-backed settings, counters and tutorial flags.</summary>
public sealed partial class GlobalData
{
    public const string FirstPaoTaiSaveKey = "FirstPaoTaiSaveKey";
    public const string FirstMoveSaveKey = "FirstMoveSaveKey";
    public const string FirstShootSaveKey = "FirstShootSaveKey";
    public const string FirstMedicSaveKey = "FirstMedicSaveKey";
    public const string FirstWeaponSaveKey = "FirstWeaponSaveKey";
    public const string FirstEquipMentSaveKey = "FirstEquipMentSaveKey";
    public const string FirstTalentSaveKey = "FirstTalentSaveKey";
    public const string FirstShouLeiSaveKey = "FirstShouLeiSaveKey";
    public const string FirstBoxSaveKey = "FirstBoxSaveKey";
    public const string FirstBoxGuideSaveKey = "FirstBoxGuideSaveKey";
    public const string FirstSpecialSaveKey = "FirstSpecialSaveKey";
    public const string FirstAdviceSaveKey = "FirstAdviceSaveKey";
    public const string DayAdSkipSaveKey = "DayAdSkipSaveKey";
    public const string DayMainSaveKey = "DayMainSaveKey";
    public const string FreeLotterySaveKey = "FREE_LOTTERY_TIMES";
    public const string AdvertisementLotterySaveKey = "AD_LOTTERY_TIMES";

    int sensitivity = 15;
    int shootingMode;
    int todayVIPReward;
    int firstPaoTai = 1;
    int firstMove = 1;
    int firstShoot = 1;
    int firstMedic = 2;
    int firstWeapon = 2;
    int firstEquipMent = 3;
    int firstTalent = 1;
    int firstShouLei = 2;
    int firstBox = 1;
    int firstBoxGuide = 1;
    int firstSpecial = 1;
    int firAdvice = 1;

    public int GameLogonTimes
    {
        get => Preferences.GetInt("GAME_LOGON_TIMES", 0);
        set => Preferences.SetInt("GAME_LOGON_TIMES", System.Math.Max(value, 0));
    }

    public int RacingTimes { get => Preferences.GetInt("RACING_TIMES", 0); set => Preferences.SetInt("RACING_TIMES", value); }

    public int DebrisDropCount { get => Preferences.GetInt("DEBRIS_DROP_COUNT", 0); set => Preferences.SetInt("DEBRIS_DROP_COUNT", value); }

    public int FreeLotteryTimes { get => Preferences.GetInt(FreeLotterySaveKey, 1); set => Preferences.SetInt(FreeLotterySaveKey, value); }

    public int AdvertisementLotteryTimes { get => Preferences.GetInt(AdvertisementLotterySaveKey, 1); set => Preferences.SetInt(AdvertisementLotterySaveKey, value); }

    public int FinishPageAdvertisement { get => Preferences.GetInt("FINISH_PAGE_AD", 3); set => Preferences.SetInt("FINISH_PAGE_AD", value); }

    public int MainPageAdvertisementCount { get => Preferences.GetInt(DayMainSaveKey, 3); set => Preferences.SetInt(DayMainSaveKey, value); }

    public int SpeedUpAdvertisementCount { get => Preferences.GetInt(DayAdSkipSaveKey, 3); set => Preferences.SetInt(DayAdSkipSaveKey, value); }

    public int StorePageAdvertisement { get => Preferences.GetInt("STORE_PAGE_AD", 1); set => Preferences.SetInt("STORE_PAGE_AD", value); }

    public int SliverBoxAdvertisement { get => Preferences.GetInt(AdSliverBoxSaveKey, 1); set => Preferences.SetInt(AdSliverBoxSaveKey, value); }

    public int AdvertisementReviveTimes { get => Preferences.GetInt("GAME_REVIVE_AD", 1); set => Preferences.SetInt("GAME_REVIVE_AD", value); }

    public int FacebookNoticeCounts { get => Preferences.GetInt("FACEBOOK_NOTICE_COUNT", 3); set => Preferences.SetInt("FACEBOOK_NOTICE_COUNT", value); }

    public string GameVersion { get => Preferences.GetString("GameVersion", GameVersionValue); set => Preferences.SetString("GameVersion", value); }

    public int Sensitivity { get => sensitivity; set => Store(SensitivitySaveKey, ref sensitivity, value); }

    public int ShootingMode { get => shootingMode; set => Store(ShootingModeSaveKey, ref shootingMode, value); }

    public int TodayVIPReward { get => todayVIPReward; set => Store("SAVE_KEY_VIPGIFTREWARD", ref todayVIPReward, value); }

    public int FirstPaoTai { get => firstPaoTai; set => Store(FirstPaoTaiSaveKey, ref firstPaoTai, value); }

    public int FirstMove { get => firstMove; set => Store(FirstMoveSaveKey, ref firstMove, value); }

    public int FirstShoot { get => firstShoot; set => Store(FirstShootSaveKey, ref firstShoot, value); }

    public int FirstMedic { get => firstMedic; set => Store(FirstMedicSaveKey, ref firstMedic, value); }

    public int FirstWeapon { get => firstWeapon; set => Store(FirstWeaponSaveKey, ref firstWeapon, value); }

    public int FirstEquipMent { get => firstEquipMent; set => Store(FirstEquipMentSaveKey, ref firstEquipMent, value); }

    public int FirstTalent { get => firstTalent; set => Store(FirstTalentSaveKey, ref firstTalent, value); }

    public int FirstShouLei { get => firstShouLei; set => Store(FirstShouLeiSaveKey, ref firstShouLei, value); }

    public int FirstBox { get => firstBox; set => Store(FirstBoxSaveKey, ref firstBox, value); }

    public int FirstBoxGuide { get => firstBoxGuide; set => Store(FirstBoxGuideSaveKey, ref firstBoxGuide, value); }

    public int FirstSpecial { get => firstSpecial; set => Store(FirstSpecialSaveKey, ref firstSpecial, value); }

    public int FirAdvice { get => firAdvice; set => Store(FirstAdviceSaveKey, ref firAdvice, value); }

    static void Store(string key, ref int cache, int value)
    {
        cache = value;
        Preferences.SetInt(key, value);
    }

    /// <summary>Counts this start, then loads the cached settings and the tutorial flags with their defaults.</summary>
    void LoadSettings()
    {
        GameLogonTimes = (int)System.Math.Min((long)GameLogonTimes + 1, int.MaxValue);
        sensitivity = Preferences.GetInt(SensitivitySaveKey, 15);
        shootingMode = Preferences.GetInt(ShootingModeSaveKey, 0);
        todayVIPReward = Preferences.GetInt("SAVE_KEY_VIPGIFTREWARD", 0);
        firstPaoTai = Preferences.GetInt(FirstPaoTaiSaveKey, 1);
        firstMove = Preferences.GetInt(FirstMoveSaveKey, 1);
        firstShoot = Preferences.GetInt(FirstShootSaveKey, 1);
        firstMedic = Preferences.GetInt(FirstMedicSaveKey, 2);
        firstWeapon = Preferences.GetInt(FirstWeaponSaveKey, 2);
        firstEquipMent = Preferences.GetInt(FirstEquipMentSaveKey, 3);
        firstTalent = Preferences.GetInt(FirstTalentSaveKey, 1);
        firstShouLei = Preferences.GetInt(FirstShouLeiSaveKey, 2);
        firstBox = Preferences.GetInt(FirstBoxSaveKey, 1);
        firstBoxGuide = Preferences.GetInt(FirstBoxGuideSaveKey, 1);
        firstSpecial = Preferences.GetInt(FirstSpecialSaveKey, 1);
        firAdvice = Preferences.GetInt(FirstAdviceSaveKey, 1);
    }
}
