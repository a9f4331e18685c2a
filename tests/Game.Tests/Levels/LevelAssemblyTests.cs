/*
 * Builds small levels, enters them and steps frames through the stages of a start: pieces load,
 * the scene is handed over after a minimum wait, the enable pass runs a frame later, then the
 * picture fades in and play begins. Some tests call the piece loader directly, while most go
 * through the world's Enter and HandOver. Whatever a test needs in the level is added after the
 * build and before entering. Results are read from the scene, the pages, the log and small
 * recording components placed in the loader's lists.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>Streaming a level's pieces, the hand-over and its timing, the level-enable pass, and set-ups that fail.</summary>
public sealed class LevelAssemblyTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_hand_over_comes_no_earlier_than_1_5_s_then_activation_one_frame_later_and_the_fade_at_plus_0_5_s()
    {
        _world.BuildSimple();
        var bound = new SceneObject("Bound");
        var info = new SceneObjectInfo { obj = bound };
        info.SetEnable(1);
        var objects = new SceneObject("Objects").AddComponent<SceneObjects>();
        objects.allObjects.Add(info);
        // Switched off by hand although it is enabled for level 1, so the moment it becomes active
        // marks the enable pass.
        bound.SetActive(false);
        _world.Loader.allLoaders.Add(objects);
        var start = GameTime.Now;

        _world.Enter(1);
        float? placed = null, handedOver = null, activated = null, playing = null;
        var fade = FadeAnimationScript.GetInstance()!;
        for (var i = 0; i < 240 && playing is null; i++)
        {
            _world.Session.Frames(1);
            var scene = _world.Scene;
            // Each of these assignments keeps the time of the first frame in which its condition
            // held; later frames leave it alone.
            placed ??= _world.Prefabs.asyncLoadCounter == 0 ? GameTime.Now : null;
            handedOver ??= scene.StartLogic ? GameTime.Now : null;
            activated ??= bound.ActiveSelf ? GameTime.Now : null;
            playing ??= scene.PlayingState == PlayingState.GamePlaying ? GameTime.Now : null;
            // Until the hand-over the scene must not step the player, so this is checked on every
            // frame of the wait.
            if (handedOver is null) Assert.DoesNotContain("player.DoLogic", _world.Order);
        }

        // The pieces are ready well before 1.5 s, which shows that the minimum wait, and not slow
        // loading, sets the hand-over time checked next.
        Assert.True(placed - start < 0.5f, $"pieces placed after {placed - start} s");
        Assert.InRange(handedOver!.Value - start, 1.5f, 1.55f);
        Assert.Equal(handedOver.Value + _world.Session.FrameSeconds, activated!.Value, 3);
        Assert.InRange(playing!.Value - handedOver.Value, 0.99f, 1.06f);
        Assert.Equal(0f, fade.MatColor.A, 2);
        Assert.True(InterfaceInput.Enabled);
        Assert.True(_world.Pages.Logged("level ready: scene=TestLevel level=1 assembly_ms="));
    }

    [Fact]
    public void Every_enabled_piece_is_placed_once_and_the_load_over_action_runs_once()
    {
        LevelWorld.RegisterPiece("A");
        LevelWorld.RegisterPiece("B");
        LevelWorld.RegisterPiece("C");
        // A is enabled for scene 1, B for 1 and 2, C for 2 only. Loading scene 1 therefore takes A
        // and B, which is the count of 2 below.
        _world.Build([LevelWorld.Piece("A", 1), LevelWorld.Piece("B", 1, 2), LevelWorld.Piece("C", 2)], (1, PlayerPose.FREE));
        var calls = 0;
        _world.Prefabs.DoLoad(1, () => calls++, loadFromAB: false);
        Assert.Equal(2, _world.Prefabs.asyncLoadCounter);
        // No frame has run since the call, so nothing is placed yet: the counter rises at once and
        // the pieces arrive during later frames.
        Assert.Empty(_world.Prefabs.Transform.Children);

        _world.Session.Seconds(2f);

        Assert.Equal(1, calls);
        // The filter keeps renderers whose parent is the loader itself, so meshes nested inside a
        // piece are not counted. Sorting makes the result independent of which load finishes
        // first.
        Assert.Equal(["A", "B"], _world.Prefabs.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Owner.Parent == _world.Prefabs.Owner).Select(r => r.Owner.Name).Order());
    }

    [Fact]
    public void A_late_last_piece_calls_back_at_once_and_a_second_load_counts_afresh()
    {
        _world.BuildSimple();
        var calls = new List<float>();
        _world.Prefabs.DoLoad(1, () => calls.Add(GameTime.Now), loadFromAB: false);
        _world.Session.Seconds(2f);
        var start = GameTime.Now;
        _world.Prefabs.DoLoad(1, () => calls.Add(GameTime.Now), loadFromAB: false);
        _world.Session.Seconds(2f);

        Assert.Equal(2, calls.Count);
        // Measured from the second call's own start. If the second load reused the first one's
        // timer, its wait would come out shorter than 1.5 s.
        Assert.InRange(calls[1] - start, 1.5f, 1.55f);
    }

    /// <summary>
    /// Each row pairs the expected log text with an action that builds a level with one thing
    /// wrong. They are actions because the rows exist before the test's world does; the test runs
    /// them on its own world.
    /// </summary>
    public static TheoryData<string, Action<LevelWorld>> FailedSetUps => new()
    {
        { "could not be loaded", w => w.Build([LevelWorld.Piece("Missing", 1)], (1, PlayerPose.FREE)) },
        { "no level piece is enabled for scene id 1", w => { LevelWorld.RegisterPiece("Floor"); w.Build([LevelWorld.Piece("Floor", 2)], (1, PlayerPose.FREE)); } },
        { "no player spawn point is enabled for scene id 1", w => { LevelWorld.RegisterPiece("Floor"); w.Build([LevelWorld.Piece("Floor", 1)], (2, PlayerPose.FREE)); } },
        { "the scene has no SceneMissions", w => { w.BuildSimple(); SceneObject.Destroy(w.Missions.Owner); } },
        { "the level's content bundle is not loaded", w => { w.BuildSimple(); w.Prefabs.scenePrefabPath = "no marker here"; } },
    };

    [Theory]
    [MemberData(nameof(FailedSetUps))]
    public void A_level_that_cannot_be_set_up_or_assembled_says_why_and_returns_to_the_menus_with_input_on(string reason, Action<LevelWorld> build)
    {
        build(_world);
        _world.Session.Frames(1);

        _world.Enter(1);
        // Waits for the menu scene and also for the page switch to finish, since the checks below
        // read the page and the fade in their final state.
        Assert.True(_world.Pages.StepUntil(() => Scenes.ActiveName == "UI" && !_world.Pages.Ui.IsSwitching, 6f), "never back in the menus");

        Assert.True(_world.Pages.Logged(reason), $"no log line with '{reason}'");
        // Entering a level turns input off, so a failed start has to turn it on again or the menus
        // could not be used.
        Assert.True(InterfaceInput.Enabled);
        Assert.True(_world.Pages.Active(PageName.MainPage));
        Assert.Equal(0f, FadeAnimationScript.GetInstance()!.MatColor.A, 2);
        Assert.Null(GameApp.GetInstance().GetGameScene());
    }

    [Fact]
    public void A_sniper_post_makes_a_sniper_level_that_stays_changing_until_its_intro_closes()
    {
        _world.StartSimple(8, PlayerPose.CROUCH);
        // Longer than the roughly 1 s an ordinary level takes from hand-over to playing, so a
        // state that is still Changing is being held by the intro and is not merely early.
        _world.Session.Seconds(1.2f);

        Assert.Equal(GamePlayingMode.SnipeMode, _world.Scene.PlayingMode);
        Assert.Equal(PlayingState.Changing, _world.Scene.PlayingState);
        Assert.Equal(["Init snipe", "FollowSnipe"], _world.Camera.Calls);
        // Game time stands still while the intro is open. Closing it with OnBack has to restore
        // the scale as well as start play.
        Assert.Equal(0f, GameTime.Scale);
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);
        page.OnBack();
        Assert.Equal(PlayingState.GamePlaying, _world.Scene.PlayingState);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void The_hand_over_sets_up_player_camera_page_and_guide_line_in_order_and_starts_the_music()
    {
        _world.BuildSimple(8, PlayerPose.STAND);
        // The camera writes to the same log as the player, so the order of calls across the two
        // can be read from one list.
        _world.Camera.Order = _world.Order;
        _world.Enter(8);
        Assert.True(_world.HandOver());

        Assert.Equal(["player.Init", "camera.Init", "camera.FollowSnipe"], _world.Order.Take(3));
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);
        Assert.Same(_world.Scene, page.GameSceneControl);
        Assert.Same(_world.Player, page.PlayerControl);
        Assert.Equal(GamePlayingMode.SnipeMode, page.DisplayMode);
        Assert.Same(_world.Player!.GetTransform(), _world.Scene.GetMissionPath()!.Player);
        Assert.Equal((AvatarType.Sam, PlayerPose.STAND, "Spawn_8"), (_world.Player.InitArgs!.Value.Avatar, _world.Player.InitArgs.Value.Pose, _world.Player.InitArgs.Value.Spawn.Name));
        var audio = Singleton<GameAudioManager>.Instance!;
        Assert.Same(audio.SnipeBG, audio.MusicSource!.Clip);
    }

    [Fact]
    public void Hit_blood_comes_from_a_pool_of_ten_that_does_not_grow()
    {
        _world.StartSimple();

        // Eleven requests with no frame between them, so none shown has had time to return to the
        // pool. Ten succeed and the eleventh gives null instead of a new object.
        var shown = Enumerable.Range(0, 11).Select(_ => _world.Scene.ShowHitBlood(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)).ToList();

        Assert.Equal(10, shown.Count(s => s is not null));
        Assert.Null(shown[10]);
        Assert.Equal("head", _world.Scene.GetLimbs(0)?.Name);
    }

    [Fact]
    public void A_plot_started_before_the_opening_still_gets_the_fade_and_keeps_its_state()
    {
        _world.StartSimple();
        // Set before the opening has finished. The opening must still clear the fade and turn
        // input on, but must not replace this state with GamePlaying.
        _world.Scene.PlayingState = PlayingState.GamePlot;
        _world.Session.Seconds(1.2f);

        Assert.Equal(0f, FadeAnimationScript.GetInstance()!.MatColor.A, 2);
        Assert.Equal(PlayingState.GamePlot, _world.Scene.PlayingState);
        Assert.True(InterfaceInput.Enabled);
    }

    [Fact]
    public void The_level_enable_pass_runs_batches_then_bindables_then_spawners_then_plots()
    {
        _world.BuildSimple();
        var order = new List<string>();
        _world.Loader.allLoaders.Add(new SceneObject("Batch").AddComponent<RecordingBatch>().With(order));
        _world.Loader.allSceneBindAble.Add(new SceneObject("Bindable").AddComponent<RecordingBindable>().With(order));
        var spawner = new SceneObject("Spawner").AddComponent<BaseEnemySpawn>();
        // Enabled only for level 2, so entering level 1 has to switch it off. The plot below is
        // the reverse case: enabled for 1 but inactive, so it has to be switched on.
        spawner.bindLevelInfo.SetEnable(2);
        _world.Loader.allEnemySpawns.Add(spawner);
        var plot = new SceneObject("Plot").AddComponent<GamePlot>();
        plot.bindLevelInfo.SetEnable(1);
        plot.Owner.SetActive(false);
        _world.Plots.Plots.Add(plot);
        var colliders = new SceneObject("Colliders").AddComponent<SceneColliders>();
        // Wall leaves its type at the default and gets a box collider. Odd has the value 7 cast to
        // ColliderType: its object is still created, but without a collider.
        var set = new SceneColliderInfo(colliders.Owner) { colliderInfos = [new ColliderInfo { name = "Wall", layer = PhysicsLayer.WALL }, new ColliderInfo { name = "Odd", type = (ColliderType)7 }] };
        set.SetEnable(1);
        colliders.allColliders.Add(set);
        _world.Loader.allLoaders.Add(colliders);

        _world.Enter(1);
        Assert.True(_world.HandOver());
        // The enable pass runs a frame after the hand-over, so checking straight away would be too
        // early.
        _world.Session.Frames(2);

        Assert.Equal(["batch 1", "bindable 1"], order);
        Assert.False(spawner.Owner.ActiveSelf);
        Assert.True(plot.Owner.ActiveSelf);
        var wall = colliders.Transform.Find("Wall")!.Owner;
        Assert.Equal(PhysicsLayer.WALL, wall.Layer);
        Assert.NotNull(wall.GetComponent<Engine.Physics.BoxCollider>());
        Assert.Null(colliders.Transform.Find("Odd")!.Owner.GetComponent<Engine.Physics.Collider>());
    }

    [Fact]
    public void A_scene_started_without_a_chosen_level_takes_the_level_of_its_loader_and_says_so()
    {
        _world.BuildSimple(3);
        _world.Loader.curLevelIndex = 3;
        // An ID of -1 stands for no choice. The scene is then loaded directly, not through Enter,
        // so the level can only come from the loader's curLevelIndex of 3.
        CheckpointDataManager.SelectCheckpoint = new CheckpointData { ID = -1, SceneID = -1 };
        Scenes.FindFirst<GameScript>()!.DoLoadScene("TestLevel");
        Assert.True(_world.HandOver());

        Assert.Equal(3, _world.Scene.SelectedLevel);
        // The level found is also written back to the selection, so code that reads the selected
        // checkpoint sees 3 and not -1.
        Assert.Equal(3, CheckpointDataManager.SelectCheckpoint.ID);
        Assert.True(_world.Pages.Logged("未检测到选择的关卡"));
    }

    [Fact]
    public void A_level_left_before_its_opening_gives_input_back()
    {
        _world.BuildSimple();
        _world.Enter(1);
        Assert.False(InterfaceInput.Enabled);

        // Released before the opening, which would normally turn input back on, so the release has
        // to do it.
        GameApp.GetInstance().ReleaseGameScene();

        Assert.True(InterfaceInput.Enabled);
    }

    [Fact]
    public void Leaving_a_level_logs_quit_and_releases_the_scene()
    {
        _world.StartSimple();
        _world.Pages.Page<InGamePage>(PageName.InGamePage).OnclickExit();

        Assert.True(_world.Pages.StepUntil(() => Scenes.ActiveName == "UI" && !_world.Pages.Ui.IsSwitching, 6f));
        Assert.Null(GameApp.GetInstance().GetGameScene());
        // Exactly one result line may appear, so leaving must not be reported a second time when
        // the scene is released.
        Assert.Single(_world.Pages.Logs, l => l.Text.StartsWith("level result:", StringComparison.Ordinal));
        Assert.True(_world.Pages.Logged("level result: quit level=1"));
        // With the scene already gone, both another loop step and another release must do nothing;
        // the test fails if either throws.
        GameApp.GetInstance().Loop(0.1f);
        GameApp.GetInstance().ReleaseGameScene();
    }

    private sealed class RecordingBatch : SceneBatches
    {
        private List<string> _order = [];

        /// <summary>
        /// AddComponent takes no arguments, so the list is handed over afterwards. Returning the
        /// component lets creation, set-up and adding to the loader fit in one expression.
        /// </summary>
        public RecordingBatch With(List<string> order)
        {
            _order = order;
            return this;
        }

        /// <summary>
        /// Records the call instead of loading, with the level index, so both the order and the
        /// argument of the pass are checked.
        /// </summary>
        public override void DoLoad(int curLevelIndex) => _order.Add("batch " + curLevelIndex);

        public override void SeekObjectInCollection(SceneObject obj, Action<string, BindLevel> found)
        {
        }
    }

    private sealed class RecordingBindable : SceneBindAble
    {
        private List<string> _order = [];

        public RecordingBindable With(List<string> order)
        {
            _order = order;
            return this;
        }

        public override void DoActive(int levelIndex) => _order.Add("bindable " + levelIndex);
    }
}
