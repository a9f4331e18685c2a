/*
 * Drives the level's SceneMissions through a small LevelWorld and checks what a player would
 * notice: counts, goals, submission, the countdown and the page's text. The constructor registers
 * item templates and mission texts as assets, and Dispose takes them out again. Most tests build
 * missions with Kill or Goals, pass them to Enter, which returns a level in play, then call
 * ActiveMission and feed in kills, triggers or simulated seconds. Results are read from
 * CurMission, CurMissionItems, the in-game page and the log.
 */
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Levels;

/// <summary>Missions of a test level: activation, kill counting, goals, stays, submission and the countdown.</summary>
public sealed class MissionTests : IDisposable
{
    /// <summary>
    /// The last part of the path is the prefabName that Item puts into a goal, so the two must
    /// change together.
    /// </summary>
    private const string ItemTemplate = "MissionItems/TestGoal";
    private readonly LevelWorld _world = new();

    public MissionTests()
    {
        // Templates are dormant prefabs, so building the level scene leaves them alone.
        Assets.Register(ItemTemplate, ContentReader.ReadPrefab("""{"name": "TestGoal", "components": [{"type": "SceneMissionItem"}]}""", "TestGoal.json"));
        Assets.Register("MissionItems/TestSubmit", ContentReader.ReadPrefab(
            """{"name": "TestSubmit", "components": [{"type": "SceneMissionItem", "ItemType": "TRANSPORT_SUBMIT"}]}""", "TestSubmit.json"));
        // The key starts with the "Test" prefix that Enter sets. Only mission 1 has a row; {0}
        // takes the current count and {1} the target, and the bold tags are there to show that
        // markup is dropped from the text.
        Assets.Register("DataConfig/Test_MissionDescription_EN", new TextAsset(
            "<MissionData><Data MissionID=\"1\">Kill {0} of <b>{1}</b> zombies</Data></MissionData>", "en"));
        Assets.Register("DataConfig/Test_MissionDescription_CH", new TextAsset("<MissionData><Data MissionID=\"1\">消灭僵尸</Data></MissionData>", "ch"));
    }

    public void Dispose()
    {
        // Asset registrations are static and outlive the test object, so a path registered in the
        // constructor must be listed here too.
        foreach (var path in new[] { ItemTemplate, "MissionItems/TestSubmit", "DataConfig/Test_MissionDescription_EN", "DataConfig/Test_MissionDescription_CH" })
        {
            Assets.Unregister(path);
        }
        _world.Dispose();
    }

    /// <summary>
    /// Builds, fills and starts the level in the order it needs: BuildSimple creates the
    /// SceneMissions object, so the prefix and missions can be set only after it, and they go in
    /// before the level is entered.
    /// </summary>
    private SceneMissions Enter(params Mission[] missions)
    {
        _world.BuildSimple();
        _world.Missions.xmlPathPrefix = "Test";
        _world.Missions.missions.AddRange(missions);
        _world.Enter(1);
        Assert.True(_world.HandOver());
        // Set by hand because counting depends on it: kills in GameLose and stays in GamePause are
        // ignored, as tests below show.
        _world.Scene.PlayingState = PlayingState.GamePlaying;
        return _world.Missions;
    }

    /// <summary>
    /// Uses id 1, the one with registered texts. No test adds a plot to the world, so plot 7 finds
    /// no match at submission and leaves a log line that can be counted.
    /// </summary>
    private static Mission Kill(int target, bool head = false, bool key = false) =>
        new(1) { mType = EMission.KILL_ENEMY, targetIcon = EMissionIcon.KILL_ENEMY, targetAmount = target, needHeadShot = head, needKeyEnemy = key, plotID = 7 };

    /// <summary>
    /// The target is given apart from the items, so a test can ask for more goals than it places.
    /// </summary>
    private static Mission Goals(int target, params MissionItemInfo[] items)
    {
        var mission = new Mission(2) { mType = EMission.REACH_POSITION, targetAmount = target, plotID = 7 };
        mission.missionItems.AddRange(items);
        return mission;
    }

    /// <summary>
    /// A stay above 0 also turns on forceStay; with the default 0 the goal is reached by
    /// DoTriggerItem alone.
    /// </summary>
    private static MissionItemInfo Item(string prefab = "TestGoal", bool needSubmit = false, float stay = 0f) =>
        new() { prefabName = prefab, needSubmit = needSubmit, forceStay = stay > 0f, stayDuration = stay };

    /// <summary>
    /// Columns are needHead, needKey, head, key, counted. A filter that is off ignores its flag,
    /// and both must pass when both are on: (true, true, true, false) is a headshot on an ordinary
    /// enemy and does not count.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, true, true, false, false)]
    [InlineData(false, true, false, true, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(true, true, true, true, true)]
    public void A_kill_counts_only_when_it_passes_both_filters(bool needHead, bool needKey, bool head, bool key, bool counted)
    {
        // A target of 5 keeps the single kill from submitting the mission, so only the count is
        // under test.
        var missions = Enter(Kill(5, needHead, needKey));
        missions.ActiveMission(1);

        missions.DoKillEnemy(head, key);

        Assert.Equal(counted ? 1 : 0, missions.CurMission!.curAmount);
    }

    [Fact]
    public void A_kill_mission_submits_once_at_its_target_and_later_kills_only_count()
    {
        var missions = Enter(Kill(2));
        missions.ActiveMission(1);
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);

        missions.DoKillEnemy(false, false);
        Assert.Equal("Kill 1 of 2 zombies", page.taskCotent2Txt!.Value);
        missions.DoKillEnemy(false, false);
        // The third kill comes after submission at 2: it raises curAmount to 3 but must not submit
        // again.
        missions.DoKillEnemy(false, false);

        Assert.Equal(3, missions.CurMission!.curAmount);
        Assert.True(missions.CurMission.isSubmitted);
        // The unmatched plot id is logged on submission, so exactly one such line shows that the
        // mission was submitted once.
        Assert.Single(_world.Pages.Logs, l => l.Text == "剧情ID不匹配");
        Assert.False(page.curTaskGo!.ActiveSelf);
    }

    [Fact]
    public void A_kill_after_the_level_is_lost_does_not_count_and_after_a_revive_kills_count_again()
    {
        var missions = Enter(Kill(2));
        missions.ActiveMission(1);
        missions.DoKillEnemy(false, false);

        _world.Scene.PlayingState = PlayingState.GameLose;
        missions.DoKillEnemy(false, false);
        // One kill counted before the loss. Had the second counted too, the pair would be (2,
        // true).
        Assert.Equal((1, false), (missions.CurMission!.curAmount, missions.CurMission.isSubmitted));

        _world.Scene.PlayingState = PlayingState.GamePlaying;
        missions.DoKillEnemy(false, false);
        Assert.True(missions.CurMission.isSubmitted);
    }

    [Fact]
    public void Activation_reads_both_texts_and_an_unknown_id_changes_nothing()
    {
        // Mission 3 has no row in either text file, which gives the empty description checked at
        // the end.
        var missions = Enter(Kill(2), new Mission(3) { mType = EMission.KILL_ENEMY, targetAmount = 1 });
        missions.ActiveMission(1);
        Assert.Equal(("Kill {0} of {1} zombies", "消灭僵尸"), (missions.CurMission!.description_en, missions.CurMission.description_ch));

        // An unknown id returns null and leaves the running mission current, so a bad id cannot
        // wipe the player's progress.
        Assert.Null(missions.ActiveMission(99));
        Assert.Equal(1, missions.CurMission.mID);

        missions.ActiveMission(3);
        Assert.Equal("", missions.CurMission.description_en);
    }

    [Fact]
    public void Goals_are_shown_in_turn_and_the_last_one_reached_submits()
    {
        var missions = Enter(Goals(2, Item(), Item()));
        missions.ActiveMission(2);
        var first = missions.CurMissionItems[0];
        var second = missions.CurMissionItems[1];
        Assert.True(first.Owner.ActiveSelf);
        Assert.False(second.Owner.ActiveSelf);
        // The guide target is the goal now shown, not the last one or the submit point.
        Assert.Equal(first.Transform.Position, missions.GetMissionTarget());

        first.DoTriggerItem();
        Assert.True(second.Owner.ActiveSelf);
        second.DoTriggerItem();

        Assert.True(missions.CurMission!.isSubmitted);
        Assert.Equal(2, missions.CurMission.curAmount);
    }

    [Fact]
    public void Faulty_content_activates_what_it_can()
    {
        // A missing template is left out, a target above the goals placed submits when they run out, and a goal
        // that asks for a submit point the mission lacks counts as reached.
        var missions = Enter(Goals(5, Item("NoSuchItem"), Item(needSubmit: true)));
        var mission = missions.ActiveMission(2)!;
        // Two items were asked for, but "NoSuchItem" has no template, so one is placed.
        Assert.Single(missions.CurMissionItems);

        // One goal is reached against a target of 5. With none left to show, the mission submits
        // instead of staying open for good.
        missions.CurMissionItems[0].DoTriggerItem();

        Assert.True(mission.isSubmitted);
    }

    [Fact]
    public void A_goal_that_needs_the_submit_point_sends_the_player_there_first()
    {
        // TestSubmit has the item type TRANSPORT_SUBMIT, so it becomes SubmitTarget and the first
        // entry of CurMissionItems is the real goal.
        var missions = Enter(Goals(1, Item(needSubmit: true), Item("TestSubmit")));
        var mission = missions.ActiveMission(2)!;
        var goal = missions.CurMissionItems[0];

        goal.DoTriggerItem();
        // Reaching the goal only moves the target to the submit point; the mission stays open
        // until that point is triggered as well.
        Assert.Same(missions.SubmitTarget, missions.MissionTarget);
        Assert.False(mission.isSubmitted);
        missions.SubmitTarget!.GetComponent<SceneMissionItem>()!.DoTriggerItem();

        Assert.True(mission.isSubmitted);
    }

    [Fact]
    public void A_stay_counts_only_while_playing_and_a_second_stay_continues_the_first()
    {
        var missions = Enter(Goals(1, Item(stay: 1f)));
        missions.ActiveMission(2);
        var item = missions.CurMissionItems[0];
        // The world runs without physics here, so the test calls the trigger methods itself and
        // needs only a collider on the player's object, tagged as the player.
        var player = _world.Player!.GetTransform().Owner.AddComponent<BoxCollider>();
        player.Owner.Tag = TagName.PLAYER;

        item.OnTriggerEntered(player);
        _world.Session.Seconds(0.5f);
        item.OnTriggerExited(player);
        var stayed = item.countTime;
        _world.Session.Seconds(0.5f);
        // Half a second outside the ring neither adds to the time nor resets it.
        Assert.Equal(stayed, item.countTime);

        item.OnTriggerEntered(player);
        // The player is inside the ring now, so only the pause can keep the time from rising.
        _world.Scene.PlayingState = PlayingState.GamePause;
        _world.Session.Seconds(1f);
        Assert.Equal(stayed, item.countTime);
        _world.Scene.PlayingState = PlayingState.GamePlaying;
        // About 0.5 s from the first stay plus 0.6 s makes 1.1 s, past the 1 s needed. 0.6 s alone
        // would fall short, so submission proves that the first stay was kept.
        _world.Session.Seconds(0.6f);

        Assert.InRange(stayed, 0.45f, 0.55f);
        Assert.True(missions.CurMission!.isSubmitted);
    }

    [Fact]
    public void The_countdown_loses_the_level_at_zero_and_stops_once_the_mission_is_submitted()
    {
        var timed = Kill(1);
        timed.isTimeLimited = true;
        timed.limitTime = 2f;
        var missions = Enter(timed);
        missions.ActiveMission(1);

        _world.Session.Seconds(1f);
        // The target is 1, so this kill submits the mission after 1 s of its 2 s. The next 2 s
        // bring the total to 3 s, past the limit, without a loss.
        missions.DoKillEnemy(false, false);
        _world.Session.Seconds(2f);
        Assert.NotEqual(PlayingState.GameLose, _world.Scene.PlayingState);

        // Activating the submitted mission again makes its countdown run again; with no kill this
        // time, 2.1 s is enough to lose.
        missions.ActiveMission(1);
        _world.Session.Seconds(2.1f);
        Assert.Equal(PlayingState.GameLose, _world.Scene.PlayingState);
        Assert.True(_world.Pages.Logged("level result: lose level=1"));
        // Exactly 0, although 2.1 s passed on a 2 s limit: the countdown stops at zero and does
        // not go negative.
        Assert.Equal(0f, missions.CurMission!.countDown);
    }

    [Fact]
    public void Kill_prediction_reports_the_kill_that_reaches_the_target_and_changes_nothing()
    {
        var missions = Enter(Kill(2, head: true));
        missions.ActiveMission(1);
        // A running tally owned by the caller. The body shot fails the headshot filter; the
        // headshot takes the tally from 1 to the target of 2 and returns true, while the mission's
        // own count stays 0.
        var amount = 1;

        Assert.False(missions.SimulateKillEnemy(false, false, ref amount));
        Assert.True(missions.SimulateKillEnemy(true, false, ref amount));
        Assert.Equal((2, 0), (amount, missions.CurMission!.curAmount));
    }

    [Fact]
    public void A_guided_mission_shows_the_arrow_and_the_line_a_kill_mission_neither()
    {
        var missions = Enter(Kill(2), Goals(1, Item()));
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);
        var line = _world.Scene.GetMissionPath()!;

        missions.ActiveMission(1);
        Assert.False(page.missionGuideObj!.Owner.ActiveSelf);
        Assert.False(line.IsShown);
        missions.ActiveMission(2);
        Assert.True(page.missionGuideObj.Owner.ActiveSelf);
        Assert.True(line.IsShown);
        // Reaching the only goal submits the mission, which leaves nothing to point at, so both
        // line and arrow must go.
        missions.CurMissionItems[0].DoTriggerItem();
        Assert.False(line.IsShown);
        Assert.False(page.missionGuideObj.Owner.ActiveSelf);
    }

    [Fact]
    public void After_a_language_switch_the_page_shows_the_mission_line_in_that_language()
    {
        var missions = Enter(Kill(2));
        missions.ActiveMission(1);
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);
        Assert.Equal("Kill 0 of 2 zombies", page.taskCotent2Txt!.Value);

        Singleton<GlobalData>.Instance!.SetGameLanguage(DataCenter.LanguageEnum.Chinese);
        // Switching the page off and on makes it fill in its text again, now in the new language.
        page.Owner.SetActive(false);
        page.Owner.SetActive(true);

        Assert.Equal("消灭僵尸", page.taskCotent2Txt.Value);
        Singleton<GlobalData>.Instance!.SetGameLanguage(DataCenter.LanguageEnum.English);
    }

    /// <summary>
    /// Each row pairs a scene's text prefix with a mission id. These use the real text tables, not
    /// the ones registered in the constructor, so an id must have a row in its scene's files.
    /// </summary>
    [Theory]
    [InlineData("Town_Street", 1)]
    [InlineData("Town_Street", 2)]
    [InlineData("Town_Street", 3)]
    [InlineData("Town_Street", 103)]
    [InlineData("Town_Street", 106)]
    [InlineData("Town_Mall", 4)]
    [InlineData("Town_Mall", 5)]
    [InlineData("Town_Mall", 6)]
    [InlineData("Town_Mall", 11)]
    [InlineData("Town_Mall", 102)]
    [InlineData("Town_Mall", 108)]
    [InlineData("Town_Rooftop", 8)]
    [InlineData("Town_Rooftop", 104)]
    [InlineData("Town_Rooftop", 105)]
    [InlineData("Town_Subway", 7)]
    [InlineData("Town_Subway", 9)]
    [InlineData("Town_Subway", 107)]
    [InlineData("Town_Square", 10)]
    [InlineData("Town_Square", 12)]
    [InlineData("Town_Square", 101)]
    public void After_a_switch_to_Chinese_a_chapter_one_mission_line_reads_in_Chinese(string scene, int id)
    {
        var missions = Enter(new Mission(id) { mType = EMission.KILL_ENEMY, targetIcon = EMissionIcon.KILL_ENEMY, targetAmount = 3 });
        missions.xmlPathPrefix = scene;
        // Enter started the level with the "Test" prefix, so the texts are loaded again for the
        // new one. This has to come before ActiveMission, which reads the descriptions.
        missions.LoadTexts();
        missions.ActiveMission(id);
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);
        // Read before the switch, because the same text field is overwritten with the Chinese
        // line.
        var english = page.taskCotent2Txt!.Value;
        var global = Singleton<GlobalData>.Instance!;
        try
        {
            global.SetGameLanguage(DataCenter.LanguageEnum.Chinese);
            page.Owner.SetActive(false);
            page.Owner.SetActive(true);

            var chinese = page.taskCotent2Txt.Value;
            Assert.False(string.IsNullOrWhiteSpace(english));
            // The range is the main block of Chinese characters. One is enough, as the line may
            // also hold digits and punctuation.
            Assert.Contains(chinese, c => c is >= '\u4e00' and <= '\u9fff');
            // A brace left in the line would mean a placeholder was not filled in.
            Assert.DoesNotContain("{", chinese, StringComparison.Ordinal);
        }
        finally
        {
            // The language is a global setting, so it is put back even when an assertion above
            // throws.
            global.SetGameLanguage(DataCenter.LanguageEnum.English);
        }
    }
}
