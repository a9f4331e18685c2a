/*
 * Checks the countdown and clock helpers of UITick and GameTimeManager against a simulated clock.
 * A start call stores the current time under a preference key, and a later read subtracts the
 * elapsed seconds from a duration, so the tests advance the fake clock between calls instead of
 * waiting. Each test that touches stored state first opens a DataScope, which swaps in an
 * in-memory store and a fixed time and puts both back on disposal. The pure text conversions need
 * no scope.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class CooldownTests
{
    /// <summary>
    /// Zero and negative inputs give an empty text rather than "00:00:00". Hours are not wrapped
    /// into days: 86400 reads "24:00:00", and 360000 / 3600 = 100 simply takes a third digit.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    [InlineData(59, "00:00:59")]
    [InlineData(61, "00:01:01")]
    [InlineData(3600, "01:00:00")]
    [InlineData(7199, "01:59:59")]
    [InlineData(36000, "10:00:00")]
    [InlineData(86400, "24:00:00")]
    [InlineData(360000, "100:00:00")]
    public void Remaining_time_texts_have_at_least_two_digits_and_unlimited_hours(int seconds, string text)
    {
        Assert.Equal(text, UITick.secToStr(seconds));
    }

    /// <summary>
    /// Unlike secToStr, this conversion does not blank a finished time: -5 has no hours or minutes
    /// and keeps its sign in the seconds, giving "-05". For 3725 the split is 1 × 3600 + 2 × 60 +
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-5, "00:00:-05")]
    public void ConvertToString_writes_hours_minutes_seconds(int seconds, string text)
    {
        Assert.Equal(text, GameTimeManager.ConvertToString(seconds));
    }

    [Fact]
    public void The_free_box_counts_down_two_hours_then_reads_empty()
    {
        using var scope = new DataScope();

        // With no stamp stored the box reads as ready, which is the same empty text an expired
        // countdown gives.
        Assert.Equal("", UITick.getFreeBoxNeedSec());
        UITick.setVideoBoxSec();
        Assert.Equal("02:00:00", UITick.getFreeBoxNeedSec());
        scope.Clock.Advance(1);
        Assert.Equal("01:59:59", UITick.getFreeBoxNeedSec());
        // The two advances add up to exactly 7200 seconds, so this pins the boundary: zero seconds
        // left already reads empty.
        scope.Clock.Advance(7199);
        Assert.Equal("", UITick.getFreeBoxNeedSec());
    }

    [Fact]
    public void Item_jobs_and_the_additional_bonus_start_and_clear()
    {
        using var scope = new DataScope();

        UITick.setItemSec(2001, 1);
        // The stamp holds only the start time. The duration comes from the caller on each read, so
        // the same 600 must be passed throughout: 600 - 10 elapsed = 590, which is 9 × 60 + 50.
        Assert.Equal(600, UITick.getItemRemainderSec(2001, 600));
        scope.Clock.Advance(10);
        Assert.Equal(590, UITick.getItemRemainderSec(2001, 600));
        Assert.Equal("00:09:50", UITick.getItemNeedSec(2001, 600));
        // A second argument of 0 clears the job. The remainder then drops below zero, so callers
        // must treat a negative value as "not running" and not expect exactly 0.
        UITick.setItemSec(2001, 0);
        Assert.True(UITick.getItemRemainderSec(2001, 600) < 0);

        // The flag runs the other way round from setItemSec: here 0 starts the 24 hours and 1
        // clears them. The first argument picks a separate stamp, so index 0 stays empty while 1
        // counts.
        UITick.setADDITIONALSec(1, 0);
        Assert.Equal("24:00:00", UITick.getADDITIONALSec(1));
        Assert.Equal("", UITick.getADDITIONALSec(0));
        UITick.setADDITIONALSec(1, 1);
        Assert.Equal("", UITick.getADDITIONALSec(1));

        // The gift's id is stored along with its start, and clearing it brings the type back to 0,
        // which stands for no gift.
        UITick.setPushGiftSec(9030, 1);
        Assert.Equal(9030, UITick.getPushGiftType());
        Assert.Equal("00:30:00", UITick.getPushGiftNeedSec());
        UITick.setPushGiftSec(9030, 0);
        Assert.Equal(0, UITick.getPushGiftType());
    }

    /// <summary>
    /// Pairs each preference key with the call that must write it. The calls are passed as
    /// delegates so that they run inside the test, after its own store is open, and not while the
    /// rows are being listed. Keys built from a prefix take either a numeric id or a name as
    /// suffix, so both forms of setItemSec have a row.
    /// </summary>
    public static TheoryData<string, Action> StampStarts => new()
    {
        { UITick.secManuFacture, UITick.setManufactureSec },
        { UITick.secLottery, UITick.setLotterySec },
        { UITick.secShopNeed, UITick.setShopNeedSec },
        { "wuping2001", () => UITick.setItemSec(2001, 1) },
        { "wupingAK", () => UITick.setItemSec("AK", 1) },
        { "wuqizhizaoAK", () => UITick.setWeaponCreatSec("AK", 1) },
        { "wuqizhizaoUpAK", () => UITick.setWeaponUpSec("AK", 1) },
        { "npczhizaoNurse", () => UITick.setNpcUpCreatSec("Nurse", 1) },
        { "equiproleUpSam", () => UITick.setRoleUpSec(new RoleData { Name = "Sam" }, 1) },
        { UITick.secLimitGift, () => UITick.setLimitGiftSec(1) },
        { "LimitLevelSec3", () => UITick.setLimitLevelTime(3) },
        { "ADDITIONALGOLD", () => UITick.setADDITIONALSec(0, 0) },
        { UITick.secPushGift, () => UITick.setPushGiftSec(9030, 1) },
        { UITick.secNumGift, () => UITick.setNumGiftSec(1) },
        { UITick.goldLevelSec, () => UITick.setGoldLevelTimeAndSec(1) },
        { UITick.bossLevelTime, () => UITick.setBossLevel(3) },
        { UITick.secVIPGift, UITick.SetVipTime },
    };

    [Theory]
    [MemberData(nameof(StampStarts))]
    public void A_started_cooldown_is_on_disk_at_once_so_a_crash_right_after_keeps_it(string key, Action start)
    {
        using var scope = new DataScope();
        string folder = Directory.CreateTempSubdirectory("grimhold-stamps-").FullName;
        try
        {
            string file = Path.Combine(folder, "preferences.json");
            // Replaces the scope's in-memory store with a real file, since only a file can show
            // what survives a crash.
            Preferences.Open(file);

            start();
            // A crash: nothing more is flushed, the next start reads what is on disk.
            Preferences.Open(file);

            Assert.True(Preferences.HasKey(key), $"{key} was not written");
            // The fallback of 1 keeps a missing number from looking like 0; absence is already
            // caught by the line before, so this one rejects only a stored zero.
            Assert.NotEqual(0, Preferences.GetInt(key, 1));
        }
        finally
        {
            // The store leaves the file before the folder is deleted. This block runs before the
            // scope is disposed, so the switch cannot be left to the scope.
            Preferences.OpenInMemory();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The length is the distance to the next noon or midnight: 9:30 to 12:00 is 2.5 × 3600 = 9000.
    /// Exactly 12:00 already belongs to the afternoon window and gets the full 43200 seconds.
    /// </summary>
    [Theory]
    [InlineData(9, 30, 9000)]
    [InlineData(12, 0, 43200)]
    [InlineData(23, 0, 3600)]
    public void The_boss_window_runs_until_noon_or_midnight(int hour, int minute, int length)
    {
        using var scope = new DataScope(new DateTime(2026, 3, 10, hour, minute, 0, DateTimeKind.Local));

        UITick.setBossLevel(3);

        Assert.Equal(length, Preferences.GetInt(UITick.bossLevelAmOrPm));
        Assert.Equal(3, UITick.getBossLevel());
        Assert.False(UITick.CheckBossIsUnlock());
        // Goes one second past the end, so the test does not fix what happens at the exact closing
        // second. Once the window is over the level reads 1 instead of the stored 3.
        scope.Clock.Advance(length + 1);
        Assert.True(UITick.CheckBossIsUnlock());
        Assert.Equal(1, UITick.getBossLevel());
    }

    /// <summary>
    /// The limit is inclusive at 30 × 86400 seconds and has no upper end, so a player who returns
    /// after 400 days still triggers the callback.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(31, true)]
    [InlineData(400, true)]
    public void The_vip_pack_comes_back_from_day_thirty_on(int days, bool runs)
    {
        using var scope = new DataScope();
        UITick.SetVipTime();
        scope.Clock.Advance(days * 86400.0);
        bool ran = false;

        UITick.ResetVipTime(() => ran = true);

        Assert.Equal(runs, ran);
    }

    /// <summary>
    /// Covers both ways of having no usable purchase time: no key at all, and text that cannot be
    /// read as a time. Neither may run the callback or throw.
    /// </summary>
    [Fact]
    public void Without_a_vip_purchase_nothing_comes_back()
    {
        using var scope = new DataScope();
        bool ran = false;

        UITick.ResetVipTime(() => ran = true);
        Preferences.SetString(UITick.secVIPGift, "garbage");
        UITick.ResetVipTime(() => ran = true);

        Assert.False(ran);
    }

    [Fact]
    public void Stamps_keep_their_32_bit_stored_form_and_still_count_down_after_2038()
    {
        // The int limit falls on 19 January 2038 at 03:14:07 UTC. Starting about a day and a half
        // earlier and moving four days on crosses it whatever the machine's time zone.
        using var scope = new DataScope(new DateTime(2038, 1, 17, 12, 0, 0, DateTimeKind.Local));
        long before = UITick.getNowSec();

        UITick.setItemSec(2001, 1);
        scope.Clock.Advance(4 * 86400);

        Assert.True(before < int.MaxValue && UITick.getNowSec() > int.MaxValue);
        Assert.Equal(unchecked((int)before), Preferences.GetInt("wuping2001"));
        // Four days are 345600 seconds, so a 600 second job is 345000 overdue, while one of 345600
        // + 3000 still has 3000 left, or 50 minutes. A wrapped 32-bit "now" would break both
        // results.
        Assert.Equal(600 - 4 * 86400, UITick.getItemRemainderSec(2001, 600));
        Assert.Equal(3000, UITick.getItemRemainderSec(2001, 4 * 86400 + 3000));
        Assert.Equal("00:50:00", UITick.getItemNeedSec(2001, 4 * 86400 + 3000));
    }

    [Fact]
    public void Now_counts_from_the_local_epoch()
    {
        // The epoch is 1970 UTC shown in local time, because the clock is local too. Where a
        // zone's offset now differs from its offset then, the count differs from Unix time by that
        // amount, so compare it only with other values of getNowSec.
        using var scope = new DataScope();
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local);

        Assert.Equal((long)(scope.Clock.Now - epoch).TotalSeconds, UITick.getNowSec());
        Assert.Equal(epoch, UITick.startTime);
    }

    [Fact]
    public void Stamps_are_invariant_text_and_read_back_after_a_culture_change()
    {
        using var scope = new DataScope();
        // This culture's default calendar is not Gregorian, so a stamp formatted with the current
        // culture would show another year. The fixed text proves that the culture is not used, and
        // the half second read back under de-DE shows that fractions survive.
        using var culture = new CultureScope("ar-SA");

        GameTimeManager.RecordTime("Energy");
        Assert.Equal("2026-03-10 09:30:00.000", Preferences.GetString("Time_Energy"));

        culture.Set("de-DE");
        scope.Clock.Advance(90.5);
        Assert.Equal(90.5, GameTimeManager.CalculateTimeToNow("Energy"), 3);
    }

    [Fact]
    public void A_stamp_an_older_build_wrote_in_the_device_culture_still_reads()
    {
        using var scope = new DataScope();
        using var culture = new CultureScope("en-US");
        // Month-first text with an AM marker does not fit the invariant stamp format, so reading
        // it needs the current culture. From 9:00 to the scope's 9:30 are 1800 seconds.
        Preferences.SetString("Time_GOLD_CHECKPOINT", "3/10/2026 9:00:00 AM");

        Assert.Equal(1800, GameTimeManager.CalculateTimeToNow("GOLD_CHECKPOINT"), 3);
    }

    [Fact]
    public void An_unreadable_stamp_counts_as_no_stamp_and_is_kept_aside()
    {
        using var scope = new DataScope();
        Preferences.SetString("Time_Energy", "yesterday-ish");

        // A bad stamp and a missing one both give 0 elapsed seconds. The bad one is also removed
        // from its key and named in the log, so it is not parsed again on the next read.
        Assert.Equal(0, GameTimeManager.CalculateTimeToNow("Energy"));
        Assert.Equal(0, GameTimeManager.CalculateTimeToNow("Never"));
        Assert.False(Preferences.HasKey("Time_Energy"));
        Assert.True(scope.Logged("\"Time_Energy\""));
    }

    [Fact]
    public void Parts_of_now_and_seconds_to_midnight()
    {
        // The 470 milliseconds come out as "47", two digits only. The day has used 22 × 3600 + 5 ×
        // 60 + 9 = 79509 seconds, leaving 6891, which is the 01:54:51 that the number gift shows
        // without any stamp of its own. Day 34 is 31 + 3.
        using var scope = new DataScope(new DateTime(2027, 2, 3, 22, 5, 9, 470, DateTimeKind.Local));

        Assert.Equal("27.02.03", GameTimeManager.getCurrentTime(CurrentTime.Date));
        Assert.Equal("22.05.09", GameTimeManager.getCurrentTime(CurrentTime.Time));
        Assert.Equal("27.02.03.22.05.09", GameTimeManager.getCurrentTime(CurrentTime.All));
        Assert.Equal("47", GameTimeManager.getCurrentTime(CurrentTime.Millisecond));
        // A value outside the enum gives null, not an exception or an empty text.
        Assert.Null(GameTimeManager.getCurrentTime((CurrentTime)10));
        Assert.Equal(86400 - (22 * 3600 + 5 * 60 + 9), GameTimeManager.GetLeftSecondsToday());
        Assert.Equal(34, GameTimeManager.getTodayOfYear());
        Assert.Equal("01:54:51", UITick.getNumGiftNeedSec());
    }

    /// <summary>
    /// Parts are read from the right, so the last is always seconds: "2.3" is 2 × 60 + 3 = 123.
    /// More than three parts give 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 3723)]
    [InlineData("2.3", 123)]
    [InlineData("45", 45)]
    [InlineData("1.2.3.4", 0)]
    public void Clock_texts_convert_to_seconds(string text, int seconds)
    {
        Assert.Equal(seconds, GameTimeManager.ConvertToSceond(text));
    }
}
