/*
 * Exposes persisted numbers and the version text as properties, in two ways. Counters and daily
 * allowances read and write Preferences directly. The settings and tutorial flags listed in
 * CachedDefaults are read from the cached dictionary and written through Store, which updates
 * dictionary and preference together. StartUp calls LoadSettings to replace the cached defaults
 * with stored values; until then those getters return the defaults. RunDailyRefresh refills
 * several of the counters when the date changes.
 */
using Engine;

namespace Grimhold;

/// <summary>Preference-backed settings, counters and tutorial flags.</summary>
public sealed partial class GlobalData
{
    /// <summary>
    /// The key text is what the store is searched by: change it and a value saved earlier is no
    /// longer found, so the default comes back.
    /// </summary>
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
    /// <summary>
    /// This key and the three after it back counters that go straight to Preferences, so they have
    /// no entry in CachedDefaults.
    /// </summary>
    public const string DayAdSkipSaveKey = "DayAdSkipSaveKey";
    public const string DayMainSaveKey = "DayMainSaveKey";
    public const string FreeLotterySaveKey = "FREE_LOTTERY_TIMES";
    public const string AdvertisementLotterySaveKey = "AD_LOTTERY_TIMES";

    const string VipRewardSaveKey = "SAVE_KEY_VIPGIFTREWARD";

    /// <summary>The settings kept in memory as well as in the store, each with its default: the one list of both.</summary>
    static readonly (string Key, int Default)[] CachedDefaults =
    [
        (SensitivitySaveKey, 15),
        (ShootingModeSaveKey, 0),
        (VipRewardSaveKey, 0),
        (FirstPaoTaiSaveKey, 1),
        (FirstMoveSaveKey, 1),
        (FirstShootSaveKey, 1),
        (FirstMedicSaveKey, 2),
        (FirstWeaponSaveKey, 2),
        (FirstEquipMentSaveKey, 3),
        (FirstTalentSaveKey, 1),
        (FirstShouLeiSaveKey, 2),
        (FirstBoxSaveKey, 1),
        (FirstBoxGuideSaveKey, 1),
        (FirstSpecialSaveKey, 1),
        (FirstAdviceSaveKey, 1),
    ];

    /// <summary>
    /// Starts out with the defaults so that a getter finds its key even before LoadSettings has
    /// run. A property whose key is missing from CachedDefaults would throw when read before any
    /// write, and a key listed twice would make ToDictionary throw.
    /// </summary>
    readonly Dictionary<string, int> cached = CachedDefaults.ToDictionary(setting => setting.Key, setting => setting.Default);

    /// <summary>
    /// Negative values are stored as 0; the clamp is in the setter, while the getter returns
    /// whatever is stored.
    /// </summary>
    public int GameLogonTimes
    {
        get => Preferences.GetInt("GAME_LOGON_TIMES", 0);
        set => Preferences.SetInt("GAME_LOGON_TIMES", System.Math.Max(value, 0));
    }

    public int RacingTimes { get => Preferences.GetInt("RACING_TIMES", 0); set => Preferences.SetInt("RACING_TIMES", value); }

    public int DebrisDropCount { get => Preferences.GetInt("DEBRIS_DROP_COUNT", 0); set => Preferences.SetInt("DEBRIS_DROP_COUNT", value); }

    public int FreeLotteryTimes { get => Preferences.GetInt(FreeLotterySaveKey, 1); set => Preferences.SetInt(FreeLotterySaveKey, value); }

    /// <summary>The lottery draws a day gives for rewarded videos, after the free one.</summary>
    public const int DailyLotteryVideos = 3;

    public int AdvertisementLotteryTimes { get => Preferences.GetInt(AdvertisementLotterySaveKey, 1); set => Preferences.SetInt(AdvertisementLotterySaveKey, value); }

    public int FinishPageAdvertisement { get => Preferences.GetInt("FINISH_PAGE_AD", 3); set => Preferences.SetInt("FINISH_PAGE_AD", value); }

    /// <summary>The hub's free-diamond videos a day.</summary>
    public const int DailyHubVideos = 3;

    /// <summary>The store's diamond videos a day.</summary>
    public const int DailyStoreVideos = 1;

    /// <summary>
    /// Falls back to the same constant that RunDailyRefresh writes, so a missing key reads as a
    /// full day's allowance of 3.
    /// </summary>
    public int MainPageAdvertisementCount { get => Preferences.GetInt(DayMainSaveKey, DailyHubVideos); set => Preferences.SetInt(DayMainSaveKey, value); }

    /// <summary>The skip videos a day gives for production and upgrade timers.</summary>
    public const int DailySkipVideos = 3;

    public int SpeedUpAdvertisementCount { get => Preferences.GetInt(DayAdSkipSaveKey, DailySkipVideos); set => Preferences.SetInt(DayAdSkipSaveKey, value); }

    public int StorePageAdvertisement { get => Preferences.GetInt("STORE_PAGE_AD", DailyStoreVideos); set => Preferences.SetInt("STORE_PAGE_AD", value); }

    /// <summary>The box page's free-diamond videos a day gives.</summary>
    public const int DailyBoxPageVideos = 3;

    public int BoxPageAdvertisement { get => Preferences.GetInt("BOX_PAGE_AD", DailyBoxPageVideos); set => Preferences.SetInt("BOX_PAGE_AD", value); }

    public int SliverBoxAdvertisement { get => Preferences.GetInt(AdSliverBoxSaveKey, 1); set => Preferences.SetInt(AdSliverBoxSaveKey, value); }

    public int AdvertisementReviveTimes { get => Preferences.GetInt("GAME_REVIVE_AD", 1); set => Preferences.SetInt("GAME_REVIVE_AD", value); }

    public int FacebookNoticeCounts { get => Preferences.GetInt("FACEBOOK_NOTICE_COUNT", 3); set => Preferences.SetInt("FACEBOOK_NOTICE_COUNT", value); }

    /// <summary>
    /// StartUp writes GameVersionValue over this key, so another value set here lasts only until
    /// the next start.
    /// </summary>
    public string GameVersion { get => Preferences.GetString("GameVersion", GameVersionValue); set => Preferences.SetString("GameVersion", value); }

    public int Sensitivity { get => cached[SensitivitySaveKey]; set => Store(SensitivitySaveKey, value); }

    public int ShootingMode { get => cached[ShootingModeSaveKey]; set => Store(ShootingModeSaveKey, value); }

    /// <summary>
    /// Defaults to 0 and is set to 1 by RunDailyRefresh on a new date.
    /// </summary>
    public int TodayVIPReward { get => cached[VipRewardSaveKey]; set => Store(VipRewardSaveKey, value); }

    public int FirstPaoTai { get => cached[FirstPaoTaiSaveKey]; set => Store(FirstPaoTaiSaveKey, value); }

    public int FirstMove { get => cached[FirstMoveSaveKey]; set => Store(FirstMoveSaveKey, value); }

    public int FirstShoot { get => cached[FirstShootSaveKey]; set => Store(FirstShootSaveKey, value); }

    public int FirstMedic { get => cached[FirstMedicSaveKey]; set => Store(FirstMedicSaveKey, value); }

    public int FirstWeapon { get => cached[FirstWeaponSaveKey]; set => Store(FirstWeaponSaveKey, value); }

    public int FirstEquipMent { get => cached[FirstEquipMentSaveKey]; set => Store(FirstEquipMentSaveKey, value); }

    public int FirstTalent { get => cached[FirstTalentSaveKey]; set => Store(FirstTalentSaveKey, value); }

    public int FirstShouLei { get => cached[FirstShouLeiSaveKey]; set => Store(FirstShouLeiSaveKey, value); }

    public int FirstBox { get => cached[FirstBoxSaveKey]; set => Store(FirstBoxSaveKey, value); }

    public int FirstBoxGuide { get => cached[FirstBoxGuideSaveKey]; set => Store(FirstBoxGuideSaveKey, value); }

    public int FirstSpecial { get => cached[FirstSpecialSaveKey]; set => Store(FirstSpecialSaveKey, value); }

    public int FirAdvice { get => cached[FirstAdviceSaveKey]; set => Store(FirstAdviceSaveKey, value); }

    /// <summary>
    /// Changes memory and store together. Writing one of these keys with Preferences.SetInt alone
    /// would leave its getter returning the old cached value until LoadSettings runs again.
    /// </summary>
    void Store(string key, int value)
    {
        cached[key] = value;
        Preferences.SetInt(key, value);
    }

    /// <summary>Counts this start, then loads the cached settings and the tutorial flags with their defaults.</summary>
    void LoadSettings()
    {
        // The sum is made in 64 bits because int.MaxValue + 1 would wrap to a negative number in
        // unchecked arithmetic, which the setter would turn into 0; this way 2147483647 stays
        // 2147483647. With nothing stored, the first start gives 0 + 1 = 1.
        GameLogonTimes = (int)System.Math.Min((long)GameLogonTimes + 1, int.MaxValue);
        foreach (var (key, fallback) in CachedDefaults)
        {
            // A key absent from the store takes its default, so FirstMedic becomes 2; the default
            // is not written back here.
            cached[key] = Preferences.GetInt(key, fallback);
        }
    }
}
