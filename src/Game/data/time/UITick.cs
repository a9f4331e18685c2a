using System.Globalization;
using Engine;

namespace DataCenter;

/// <summary>
/// Wall-clock cooldowns stored as start stamps (whole seconds since 1970-01-01 in local time) in
/// the preference store, with remaining-time texts. Stamps keep their 32-bit stored form; every
/// computation runs in 64 bits and reads a stored stamp as the value nearest to now with the same
/// low 32 bits, so cooldowns keep working past 2038.
/// </summary>
public static class UITick
{
    public const string secManuFacture = "mianfeizhizaojishijiandian";
    public const string secLottery = "mianfeichoujiangshijiandian";
    public const string secPushGift = "libaotuisong";
    public const string secVIPGift = "VIPtuisong";
    public const string secADDITIONAL = "ADDITIONAL";
    public const string secLimitGift = "xianshilibao";
    public const string secNumGift = "xiancilibao";
    public const string secNumGiftDay = "xiancilibaodays";
    public const string secFreeBox = "FreeBox";
    public const string secShopNeed = "videoShop";
    public const string secVideoMain = "videomainshijiandian";
    public const string setWeaponCreat = "wuqizhizao";
    public const string setWeaponUp = "wuqizhizaoUp";
    public const string setItem = "wuping";
    public const string setItemUp = "wupingUp";
    public const string setTechUp = "techUp";
    public const string setNpcUpCreat = "npczhizao";
    public const string setRoleUp = "equiproleUp";
    public const string pushGiftType = "pushGiftType";
    public const string bossLevel = "bossLevel";
    public const string bossLevelTime = "bossLevelTime";
    public const string bossLevelAmOrPm = "bossLevelAmOrPm";
    public const string goldLevelTime = "goldLevelTime";
    public const string goldLevelSec = "goldLevelSec";
    public const string LimitLevelSec = "LimitLevelSec";
    public const string secGoldLevelDay = "secGoldLevelDay";
    public const string FreeBoxNum = "FreeBoxnum";

    public const int manuFactureNeedSec = 14400;
    public const int lotteryNeedSec = 21600;
    public const int ADDITIONALSec = 86400;
    public const int pushGiftNeedSec = 1800;
    public const int LimitGiftNeedSec = 14400;
    public const int NumGiftNeedSec = 86400;
    public const int videoMainNeedSec = 600;
    public const int videoBoxNeedSec = 7200;
    public const int videoShopNeedSec = 3600;
    public const int BossLevelTimeSec = 43200;
    public const int GoldLevelSec = 3600;

    /// <summary>How many days after the VIP purchase the VIP pack becomes buyable again.</summary>
    public const int VipPeriodDays = 30;

    public static readonly string[] secADD = { "GOLD", "DIAMOND", "DNA" };

    const string DayFormat = "yyyy-MM-dd";

    /// <summary>The local time of 1970-01-01 00:00 UTC, refreshed at every <see cref="getNowSec"/>.</summary>
    public static DateTime startTime { get; private set; }

    /// <summary>Whole seconds from the local epoch to the local now, in 64 bits.</summary>
    public static long getNowSec()
    {
        startTime = LocalEpoch();
        return (long)Math.Truncate((WallClock.Now - startTime).TotalSeconds);
    }

    static DateTime LocalEpoch()
        => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local);

    static long SecondsTo(DateTime localTime) => (long)Math.Truncate((localTime - LocalEpoch()).TotalSeconds);

    /// <summary>The stored form of a stamp: its low 32 bits.</summary>
    internal static int ToStored(long stamp) => unchecked((int)stamp);

    /// <summary>A stored stamp read back: 0 stays 0 (not running); otherwise the value nearest to now with those low bits.</summary>
    internal static long FromStored(int stored, long now)
    {
        if (stored == 0)
        {
            return 0;
        }

        long delta = unchecked((int)((uint)stored - (uint)now));
        return now + delta;
    }

    static long ReadStamp(string key, long now) => FromStored(Preferences.GetInt(key, 0), now);

    static void WriteStamp(string key, bool running, bool flush = true)
    {
        Preferences.SetInt(key, running ? ToStored(getNowSec()) : 0);
        if (flush)
        {
            Preferences.Save();
        }
    }

    static long Remaining(string key, long duration)
    {
        long now = getNowSec();
        return ReadStamp(key, now) + duration - now;
    }

    static int ToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    static string Today() => WallClock.Now.ToString(DayFormat, CultureInfo.InvariantCulture);

    /// <summary>Remaining-time text: empty once run out, else hours, minutes and seconds of at least two digits each.</summary>
    public static string secToStr(int needSec) => secToStr((long)needSec);

    public static string secToStr(long needSec)
    {
        if (needSec <= 0)
        {
            return "";
        }

        long h = needSec / 3600;
        long m = needSec % 3600 / 60;
        long s = needSec % 60;
        return string.Join(":", h.ToString("00", CultureInfo.InvariantCulture), m.ToString("00", CultureInfo.InvariantCulture), s.ToString("00", CultureInfo.InvariantCulture));
    }

    public static string getFreeBoxNeedSec() => secToStr(Remaining(secFreeBox, videoBoxNeedSec));

    public static string getPushGiftNeedSec() => secToStr(Remaining(secPushGift, pushGiftNeedSec));

    public static string getADDITIONALSec(int kind) => secToStr(Remaining(secADDITIONAL + secADD[kind], ADDITIONALSec));

    public static string getItemNeedSec(int id, int time) => secToStr(Remaining(setItem + Id(id), time));

    public static int getItemRemainderSec(int id, int time) => ToInt(Remaining(setItem + Id(id), time));

    public static string getFreeManufacNeedSec() => secToStr(Remaining(secManuFacture, manuFactureNeedSec));

    public static string getLotteryNeedSec() => secToStr(Remaining(secLottery, lotteryNeedSec));

    public static string getVideoMainNeedSec() => secToStr(Remaining(secVideoMain, videoMainNeedSec));

    public static string getFreeShopNeedSec() => secToStr(Remaining(secShopNeed, videoShopNeedSec));

    public static string getLimitGiftNeedSec() => secToStr(Remaining(secLimitGift, LimitGiftNeedSec));

    public static string getGoldLevelSec() => secToStr(Remaining(goldLevelSec, GoldLevelSec));

    public static string getLimitLevelSec(int levelId)
        => secToStr(Remaining(LimitLevelSec + Id(levelId), CheckpointDataManager.GetCheckpointData(levelId)?.TimeLimit ?? 0));

    public static string getRoleUpNeedSec(RoleData role) => secToStr(getRoleUpRemindSec(role));

    public static int getRoleUpRemindSec(RoleData role)
        => ToInt(Remaining(setRoleUp + role.Name, RoleDataManager.GetUpgradeTime(role.ID)));

    /// <summary>The text of the seconds left until the next local midnight.</summary>
    public static string getNumGiftNeedSec()
        => secToStr(SecondsTo(WallClock.Now.Date.AddDays(1)) - getNowSec());

    public static string getBoosLevelSec()
    {
        long now = getNowSec();
        return secToStr(ReadStamp(bossLevelTime, now) + Preferences.GetInt(bossLevelAmOrPm, 0) - now);
    }

    public static void setVideoBoxSec() => WriteStamp(secFreeBox, true, flush: false);

    public static void setVideoMainSec() => WriteStamp(secVideoMain, true, flush: false);

    public static void setManufactureSec() => WriteStamp(secManuFacture, true);

    public static void setLotterySec() => WriteStamp(secLottery, true);

    public static void setShopNeedSec() => WriteStamp(secShopNeed, true);

    public static void setItemSec(int id, int num) => WriteStamp(setItem + Id(id), num != 0);

    public static void setItemSec(string id, int num) => WriteStamp(setItem + id, num != 0);

    public static void setWeaponCreatSec(string name, int num) => WriteStamp(setWeaponCreat + name, num != 0);

    public static void setWeaponUpSec(string name, int num) => WriteStamp(setWeaponUp + name, num != 0);

    public static void setNpcUpCreatSec(string name, int num) => WriteStamp(setNpcUpCreat + name, num != 0);

    public static void setRoleUpSec(RoleData role, int num) => WriteStamp(setRoleUp + role.Name, num != 0);

    /// <summary>The role's upgrade countdown was started and not yet completed (a 0 stamp is not running).</summary>
    public static bool isRoleUpStarted(RoleData role) => Preferences.GetInt(setRoleUp + role.Name, 0) != 0;

    public static void setLimitGiftSec(int num) => WriteStamp(secLimitGift, num != 0);

    public static void setLimitLevelTime(int levelId) => WriteStamp(LimitLevelSec + Id(levelId), true);

    /// <summary>The additional-income bonus: time 0 starts its 24 hours, any other value ends it.</summary>
    public static void setADDITIONALSec(int kind, int time) => WriteStamp(secADDITIONAL + secADD[kind], time == 0);

    public static void setPushGiftSec(int id, int num)
    {
        Preferences.SetInt(secPushGift, num != 0 ? ToStored(getNowSec()) : 0);
        Preferences.SetInt(pushGiftType, num != 0 ? id : 0);
        Preferences.Save();
    }

    public static int getPushGiftType() => Preferences.GetInt(pushGiftType, 0);

    public static void setVideoBoxNum(int num) => Preferences.SetInt(FreeBoxNum, num != 0 ? Preferences.GetInt(FreeBoxNum, 0) + num : 0);

    public static int getVideoBoxNum() => Preferences.GetInt(FreeBoxNum, 0);

    public static void setNumGiftSec(int num)
    {
        if (num != 0)
        {
            Preferences.SetString(secNumGiftDay, Today());
        }

        WriteStamp(secNumGift, num != 0);
    }

    public static bool getNumGiftNeedDay() => Preferences.GetString(secNumGiftDay, "") != Today();

    public static void setGoldLevelTimeAndSec(int num)
    {
        Preferences.SetInt(goldLevelTime, Preferences.GetInt(goldLevelTime, 2) - num);
        WriteStamp(goldLevelSec, true);
    }

    public static int getGoldLevelTime() => Preferences.GetInt(goldLevelTime, 2);

    public static void setGoldLevelTime(int num)
    {
        Preferences.SetInt(goldLevelTime, num);
        Preferences.SetString(secGoldLevelDay, Today());
        Preferences.Save();
    }

    public static bool getGoldLevelTimeToDay() => Preferences.GetString(secGoldLevelDay, "") != Today();

    /// <summary>Opens the boss window: until noon when started in the morning, else until midnight.</summary>
    public static void setBossLevel(int num)
    {
        Preferences.SetInt(bossLevel, num);
        long now = getNowSec();
        Preferences.SetInt(bossLevelTime, ToStored(now));
        var local = WallClock.Now;
        var end = local.Hour >= 12 ? local.Date.AddDays(1) : local.Date.AddHours(12);
        Preferences.SetInt(bossLevelAmOrPm, ToInt(SecondsTo(end) - now));
        Preferences.Save();
    }

    public static int getBossLevel() => Preferences.GetInt(bossLevel, 1);

    public static int getBossLevelTime() => Preferences.GetInt(bossLevelTime, 0);

    /// <summary>False while the boss window runs; once it has run out it is reopened and true is returned.</summary>
    public static bool CheckBossIsUnlock()
    {
        long now = getNowSec();
        if (Preferences.GetInt(bossLevelAmOrPm, 0) >= now - ReadStamp(bossLevelTime, now))
        {
            return false;
        }

        setBossLevel(1);
        return true;
    }

    /// <summary>Stores today as the start of the VIP period; flushes.</summary>
    public static void SetVipTime()
    {
        Preferences.SetString(secVIPGift, Today());
        Preferences.Save();
    }

    /// <summary>
    /// Runs <paramref name="action"/> once the VIP period is over: on day 30 after the purchase or any
    /// later day, so a player who does not start the game on exactly that day still gets the pack
    /// back. Without a readable purchase date nothing runs.
    /// </summary>
    public static void ResetVipTime(Action action)
    {
        string stored = Preferences.GetString(secVIPGift, "");
        if (!DateTime.TryParseExact(stored, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var bought))
        {
            return;
        }

        if (WallClock.Now.Date >= bought.Date.AddDays(VipPeriodDays))
        {
            action();
        }
    }

    static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
