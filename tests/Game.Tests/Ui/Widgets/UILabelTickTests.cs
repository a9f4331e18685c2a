/*
 * Countdown labels are built by hand, their start stamps are written to Preferences, and frames
 * are stepped to see which text each kind writes. Two times are in play: session frames decide
 * when a label refreshes, while the DataScope clock decides how much time remains and moves only
 * when a test advances it. A refresh can therefore be told apart from a mere passing of time.
 */
using DataCenter;
using Engine;
using Game.Tests.Data;

namespace Grimhold.Tests.Ui.Widgets;

public sealed class UILabelTickTests : IDisposable
{
    private const string Kept = "kept";
    private readonly HeadlessSession _session = new(modules: [new UiModule(new ScriptedPointerSource(), painter: null), new GameModule()]);
    private readonly DataScope _data = new();

    public void Dispose()
    {
        _data.Dispose();
        _session.Dispose();
    }

    /// <summary>
    /// The text starts as "kept", so a kind that writes nothing can be recognised by its unchanged
    /// label.
    /// </summary>
    private UILabelTick Label(tickKind kind, int id = 0, int time = 0)
    {
        var node = new SceneObject("Label");
        var text = node.AddComponent<Text>();
        text.Value = Kept;
        var tick = node.AddComponent<UILabelTick>();
        tick.freeLabel = text;
        tick.labelTickKind = kind;
        tick.strFree = "FREE";
        tick.strLastPart = " left";
        tick.id = id;
        tick.time = time;
        return tick;
    }

    /// <summary>A stamp started <paramref name="secondsAgo"/> seconds ago (0: never started).</summary>
    private static void Started(string key, int secondsAgo)
        => Preferences.SetInt(key, secondsAgo == 0 ? 0 : UITick.ToStored(UITick.getNowSec() - secondsAgo));

    /// <summary>
    /// Each row gives kind, stamp key, seconds since the start, id, time and expected text. A video
    /// box runs 7200 seconds: 100 seconds in, 7100 remain, which is 01:58:20, and 7300 seconds in
    /// it is free. An item job takes its length from time and its key from id, so 60 - 10 leaves
    /// 50. Kinds without a countdown here, and a role id that has no role, leave the text alone.
    /// </summary>
    public static TheoryData<tickKind, string, int, int, int, string> Kinds => new()
    {
        { tickKind.video_box, UITick.secFreeBox, 100, 0, 0, "01:58:20 left" },
        { tickKind.video_box, UITick.secFreeBox, 0, 0, 0, "FREE" },
        { tickKind.video_box, UITick.secFreeBox, 7300, 0, 0, "FREE" },
        { tickKind.zhizaoji, UITick.secManuFacture, 14399, 0, 0, "00:00:01 left" },
        { tickKind.video_mian, UITick.secVideoMain, 60, 0, 0, "00:09:00 left" },
        { tickKind.wuping, UITick.setItem + "5", 10, 5, 60, "00:00:50 left" },
        { tickKind.wuqizhizao, UITick.secFreeBox, 100, 0, 0, Kept },
        { tickKind.wuqizhizaoUp, UITick.secFreeBox, 100, 0, 0, Kept },
        { tickKind.npczhizao, UITick.secFreeBox, 100, 0, 0, Kept },
        { (tickKind)0, UITick.secFreeBox, 100, 0, 0, Kept },
        { (tickKind)16, UITick.secFreeBox, 100, 0, 0, Kept },
        { tickKind.roleup, UITick.setRoleUp + "none", 0, 4242, 0, Kept },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_first_frame_writes_the_kinds_remaining_time_or_the_free_text(tickKind kind, string key, int secondsAgo, int id, int time, string expected)
    {
        Started(key, secondsAgo);
        var label = Label(kind, id, time);

        _session.Frames(1);

        Assert.Equal(expected, label.freeLabel!.Value);
    }

    [Fact]
    public void Refreshes_once_a_second_item_jobs_every_frame_and_again_on_reactivation()
    {
        Started(UITick.secFreeBox, 100);
        Started(UITick.setItem + "5", 10);
        var box = Label(tickKind.video_box);
        var item = Label(tickKind.wuping, id: 5, time: 60);
        _session.Frames(1);

        _data.Clock.Advance(5);
        // Half a second is too short for the box's next refresh, so it still shows the old time,
        // while the item label already shows 50 - 5 = 45.
        _session.Seconds(0.5f);
        Assert.Equal("01:58:20 left", box.freeLabel!.Value);
        Assert.Equal("00:00:45 left", item.freeLabel!.Value);

        // Now 1.1 seconds have passed in all, so the box refreshes and catches up with the five
        // advanced seconds: 7100 - 5 = 7095.
        _session.Seconds(0.6f);
        Assert.Equal("01:58:15 left", box.freeLabel.Value);

        _session.Frames(1);
        box.Owner.SetActive(false);
        _data.Clock.Advance(5);
        _session.Frames(1);
        box.Owner.SetActive(true);
        // One frame is far less than a second, so the new text can only come from the reactivation
        // itself.
        _session.Frames(1);
        Assert.Equal("01:58:10 left", box.freeLabel.Value);
    }

    [Fact]
    public void A_role_upgrade_completes_once_per_started_countdown()
    {
        var role = RoleDataManager.GetRoleData(RoleDataManager.StartingRole)!;
        var label = Label(tickKind.roleup, id: role.ID);

        // Never started: run out by its 0 stamp, shown free, but nothing to complete.
        _session.Seconds(3f);
        Assert.Equal("FREE", label.freeLabel!.Value);
        Assert.Equal(1, role.Level);

        // Writing the stamp is what makes the countdown count as started, and only a started one
        // can raise the level.
        UITick.setRoleUpSec(role, 1);
        _session.Seconds(1.1f);
        Assert.Equal("00:01:40 left", label.freeLabel.Value);

        // One second past the upgrade time makes sure the countdown has run out.
        _data.Clock.Advance(RoleDataManager.GetUpgradeTime(role.ID) + 1);
        // Five seconds cover several refreshes after the end, so a completion that repeated would
        // push the level past 2.
        _session.Seconds(5f);
        Assert.Equal(2, role.Level);
        Assert.False(UITick.isRoleUpStarted(role));
        Assert.Equal("FREE", label.freeLabel.Value);
    }
}
