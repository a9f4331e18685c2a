/*
 * Checks the weapon tab's countdown through WeaponTabWorld, whose clock is moved by hand. A test
 * puts a gun into production with a number of seconds left, names that gun in UnlockShowWd and
 * only then opens the tab, so the panel comes up on that gun's time line. Clock.Advance moves the
 * time the jobs are measured against, while Session.Seconds and Session.Frames run the frames in
 * which the panel notices it. Results are read from the gun states, the achievement counter and
 * the panel's widgets.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>The time line on the fake clock: completion from the stamp, badges, blink, and what must grant nothing.</summary>
public sealed class WeaponTimerTests : IDisposable
{
    private const int Pistol = 2004;
    private const int Smg = 2003;

    private readonly WeaponTabWorld _tab = new();

    public void Dispose() => _tab.Dispose();

    [Fact]
    public void A_production_that_ran_out_while_the_hub_was_closed_completes_in_the_first_shown_frame_once()
    {
        // A negative time left puts the end of the job 500 seconds in the past, so it is already
        // due when the tab opens.
        _tab.Producing(Pistol, secondsLeft: -500);
        // Read before the tab opens, so that the check below measures the one step this completion
        // adds and not a total left from setup.
        var gained = WeaponTabWorld.Achievement(AchievementType.GAIN_WEAPON);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(Pistol);

        _tab.Open();

        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponTabWorld.Gun(Pistol).State);
        Assert.Equal(gained + 1, WeaponTabWorld.Achievement(AchievementType.GAIN_WEAPON));
        Assert.False(_tab.Panel.TimeRoot!.ActiveSelf);
        Assert.True(_tab.Hub.UpgradeEffect!.ActiveSelf);
    }

    /// <summary>
    /// The price does not grow in proportion to the time: 30 seconds cost 10, but 60 cost 17 rather
    /// than 20.
    /// </summary>
    [Theory]
    [InlineData(30, "10", "00:00:30")]
    [InlineData(60, "17", "00:01:00")]
    [InlineData(3600, "236", "01:00:00")]
    public void The_badge_prices_the_skip_from_the_time_left(int secondsLeft, string badge, string line)
    {
        // With no skip videos left the button shows the price instead of the video image; the last
        // two checks of this test depend on it.
        _tab.Global.SpeedUpAdvertisementCount = 0;
        _tab.Producing(Pistol, secondsLeft);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(Pistol);
        _tab.Open();

        Assert.Equal(line, _tab.Panel.TimeValue!.Value);
        Assert.Equal(badge, _tab.Panel.EquipButtonCostValue!.Value);
        Assert.True(_tab.Panel.EquipButtonCost!.ActiveSelf);
        Assert.False(_tab.Panel.EquipADImageGo!.ActiveSelf);
    }

    [Fact]
    public void The_last_ten_seconds_blink_and_the_blink_stops_when_the_job_is_done()
    {
        _tab.Producing(Pistol, 12);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(Pistol);
        _tab.Open();
        var timer = _tab.Panel.Timer!;
        Assert.False(timer.IsBlinking);

        // 12 - 4 leaves about 8 seconds, inside the last ten. The half second of frames then gives
        // the blink time to swell the text past 1.05.
        _tab.World.Clock.Advance(4);
        _tab.World.Session.Seconds(0.5f);
        Assert.True(timer.IsBlinking);
        Assert.True(_tab.Panel.TimeValue!.Transform.LocalScale.X > 1.05f);

        // 4 + 9 = 13 seconds is past the 12 of the job, so it completes here and the text must be
        // back at its normal scale.
        _tab.World.Clock.Advance(9);
        _tab.World.Session.Seconds(0.3f);
        Assert.False(timer.IsBlinking);
        Assert.Equal(1f, _tab.Panel.TimeValue.Transform.LocalScale.X, 2);
        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponTabWorld.Gun(Pistol).State);
    }

    [Fact]
    public void The_time_is_read_from_the_stamp_every_frame_not_run_down_by_capped_frames()
    {
        _tab.Producing(Pistol, 600);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(Pistol);
        _tab.Open();

        // The clock jumps 300 seconds but a single frame runs. A countdown that summed frame times
        // would still show almost ten minutes; 600 - 300 gives 00:05:00.
        _tab.World.Clock.Advance(300);
        _tab.World.Session.Frames(1);

        Assert.Equal("00:05:00", _tab.Panel.TimeValue!.Value);
    }

    [Fact]
    public void A_countdown_ending_during_the_highlight_slide_completes_only_its_own_gun()
    {
        _tab.Producing(Smg, 3600);
        // One second against an hour: only the pistol's job can run out in this test, so a
        // finished SMG would mean the wrong gun was completed.
        _tab.Producing(Pistol, 1);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(Pistol);
        _tab.Open();

        _tab.Panel.SelectWeapon(WeaponDataManager.Weapons.FindIndex(weapon => weapon.ID == Smg));
        // The clock passes the pistol's end while only a tenth of a second of frames has run, too
        // little for the slide to end. The click therefore falls between the two guns and must not
        // skip the SMG's job.
        _tab.World.Clock.Advance(1.5);
        _tab.World.Session.Seconds(0.1f);
        // The buttons are those of the gun the time line shows until the slide ends.
        _tab.Panel.ClickOnEquip();

        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponTabWorld.Gun(Pistol).State);
        Assert.Equal(WeaponState.Producing, WeaponTabWorld.Gun(Smg).State);
        // These frames let the slide end; from then on the timer follows the SMG's job, which is
        // still running.
        _tab.World.Session.Seconds(0.3f);
        Assert.Equal(WeaponState.Producing, WeaponTabWorld.Gun(Smg).State);
        Assert.Same(WeaponTabWorld.Gun(Smg), _tab.Panel.Timer!.Job!.Item);
    }

    [Fact]
    public void A_skip_video_that_closes_after_the_countdown_finished_the_job_grants_nothing_more()
    {
        _tab.Producing(Pistol, 1);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(Pistol);
        _tab.Open();
        // The video lasts two seconds and the job has one left, so the countdown wins and the
        // video closes on a finished gun.
        AdService.Settings = new AdSettings { RewardedSeconds = 2f };
        var gained = WeaponTabWorld.Achievement(AchievementType.GAIN_WEAPON);

        _tab.Panel.ClickOnEquip();
        Assert.Equal(2, _tab.Global.SpeedUpAdvertisementCount);
        _tab.World.Clock.Advance(2);
        _tab.World.Session.Seconds(2.5f);

        Assert.False(AdService.IsShowing);
        // The countdown accounts for the one step; a second one would mean the closing video had
        // granted the gun again.
        Assert.Equal(gained + 1, WeaponTabWorld.Achievement(AchievementType.GAIN_WEAPON));
        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponTabWorld.Gun(Pistol).State);
    }

    [Fact]
    public void A_late_skip_video_finishes_the_gun_it_was_asked_for_even_after_another_is_selected()
    {
        _tab.Producing(Pistol, 3600);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(Pistol);
        _tab.Open();
        AdService.Settings = new AdSettings { RewardedSeconds = 1f };

        _tab.Panel.ClickOnEquip();
        _tab.World.Session.Seconds(0.1f);
        // The selection changes while the one-second video is still running. A reward given to the
        // selected gun, rather than to the gun it was asked for, would show on the SMG, which has
        // to stay locked.
        _tab.Panel.SelectWeapon(WeaponDataManager.Weapons.FindIndex(weapon => weapon.ID == Smg));
        _tab.World.Session.Seconds(1.5f);

        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponTabWorld.Gun(Pistol).State);
        Assert.Equal(WeaponState.Locked, WeaponTabWorld.Gun(Smg).State);
    }
}
