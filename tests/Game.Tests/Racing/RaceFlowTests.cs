/*
 * Drives the race through its states by calling the race manager and the car directly, then lets
 * frames or seconds pass and checks states, pages, log lines and saved counts. Most tests load
 * level 18 and call DriveOff first, so that the car is under way before they interfere. The test
 * framework makes a new instance, and so a new RacingWorld, for each test case, and Dispose ends
 * it.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>The shipped race from the intro to the finish or a crash: states, pages, results and what leaving restores.</summary>
public sealed class RaceFlowTests : IDisposable
{
    private readonly RacingWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GlobalData Global => Singleton<GlobalData>.Instance!;

    /// <summary>
    /// Takes the first obstacle of the type in list order, not the nearest, and throws if the track
    /// has none.
    /// </summary>
    private RacingObstacleInfo Obstacle(ObstacleEnum type) => _world.Race.Obstacles.First(o => o.Type == type);

    /// <summary>
    /// Hands the collider straight to the car's trigger handler, so a contact needs no driving and
    /// can be repeated at will.
    /// </summary>
    private void Touch(RacingObstacleInfo obstacle) => _world.Car.OnTriggerEntered(obstacle.GetComponent<Collider>()!);

    [Fact]
    public void The_intro_holds_the_race_in_BEGIN_with_the_page_hidden_and_back_blocked_until_the_camera_is_in_place()
    {
        // Without the wait the load returns during the intro, the only time BEGIN can be seen.
        _world.LoadShipped(18, waitForRacing: false);
        _world.Session.Frames(2);
        Assert.Equal(RacingState.BEGIN, _world.Race.GameState);
        Assert.False(_world.Pages.Active(PageName.InRacingPage));
        Assert.False(_world.Ui.CanBack);
        Assert.True(_world.Pages.Logged("level ready: scene=RacingScene level=18"));
        // The intro may take up to 6 seconds; StepUntil stops at the first frame that is racing.
        Assert.True(_world.Pages.StepUntil(() => _world.Race.GameState == RacingState.RACING, 6f));
        Assert.Equal(RacingCarState.RUNNING, _world.Car.State);
        Assert.False(_world.Ui.CanBack);
        _world.DriveOff();
        Assert.True(_world.Car.Transform.Position.Z > 0f);
        Assert.Equal(18, CheckpointDataManager.SelectCheckpoint.ID);
    }

    /// <summary>
    /// The second pause is the point: if it stored PAUSE as the state to return to, continuing
    /// would leave the race paused for good. GAME_OVER is set by hand, without a crash, to show
    /// that pausing does not assume RACING.
    /// </summary>
    [Theory]
    [InlineData(RacingState.RACING)]
    [InlineData(RacingState.GAME_OVER)]
    public void Pausing_twice_and_continuing_returns_to_the_state_paused(RacingState paused)
    {
        _world.LoadShipped(18);
        _world.Race.GameState = paused;
        _world.Race.SetPause(true);
        _world.Race.SetPause(true);
        Assert.Equal(RacingState.PAUSE, _world.Race.GameState);
        _world.Race.SetPause(false);
        Assert.Equal(paused, _world.Race.GameState);
    }

    [Fact]
    public void A_paused_race_stands_still()
    {
        _world.LoadShipped(18);
        _world.DriveOff();
        _world.Race.SetPause(true);
        var z = _world.Car.Transform.Position.Z;
        _world.Session.Frames(30);
        Assert.Equal(z, _world.Car.Transform.Position.Z);
        // Moving again after the pause shows that the pause held the car, and not something on the
        // road.
        _world.Race.SetPause(false);
        _world.Session.Frames(5);
        Assert.True(_world.Car.Transform.Position.Z > z);
    }

    [Fact]
    public void Two_finish_contacts_finish_once_credit_one_won_race_and_show_the_result_page_once_after_2_s()
    {
        _world.LoadShipped(18);
        _world.DriveOff();
        // Read before the contacts, as the check is for one more win and not for a fixed count.
        var wins = Global.RacingTimes;
        var finish = Obstacle(ObstacleEnum.Complete);
        Touch(finish);
        Touch(finish);
        Assert.Equal(RacingState.COMPLETED, _world.Race.GameState);
        Assert.False(_world.Pages.Active(PageName.InRacingPage));
        // The two waits close in on the delay from both sides: no page at 1.9 s, and past 2 s at
        // 2.2 s.
        _world.Session.Seconds(1.9f);
        Assert.Equal(0, _world.ShownCount(PageName.CommonFinishPage));
        _world.Session.Seconds(0.3f);
        // A third finish, this time after the page is due. The 2.5 s that follow outlast the 2 s
        // delay, so a second page would have shown by then.
        _world.Race.SetComplete();
        _world.Session.Seconds(2.5f);
        Assert.Equal(1, _world.ShownCount(PageName.CommonFinishPage));
        Assert.Equal(1, _world.Ui.GameSuccess);
        Assert.Equal(wins + 1, Global.RacingTimes);
        Assert.Equal((RacingCarState.WAITING, Vector3.Zero), (_world.Car.State, _world.Car.Speed));
        Assert.Single(_world.Pages.Logs, l => l.Text.Contains("level result: win level=18"));
    }

    [Fact]
    public void Before_any_won_race_the_car_cannot_be_destroyed()
    {
        _world.LoadShipped(18);
        _world.DriveOff();
        Global.RacingTimes = 0;
        // A hit of 50 on 5 health would give -45; with no race won it stops at 1 and the car keeps
        // running.
        _world.Car.hp = 5;
        _world.Car.SetHurt(50);
        Assert.Equal(1f, _world.Car.hp);
        Assert.Equal(RacingCarState.RUNNING, _world.Car.State);
        Assert.Equal([true, true, false], _world.Car.HurtParticles.Select(p => p!.Owner.ActiveSelf));
        Assert.Equal(RacingState.RACING, _world.Race.GameState);
    }

    [Fact]
    public void After_a_won_race_a_crash_shows_the_failure_page_once_and_a_revive_clears_the_blocks_near_the_car()
    {
        _world.LoadShipped(18);
        _world.DriveOff();
        // One won race lifts the protection that the test above checks, so the full hit below can
        // destroy the car.
        Global.RacingTimes = 1;
        var carZ = _world.Car.Transform.Position.Z;
        // The block with the lowest Z on the track is moved to 10 units ahead of the car, so that
        // the revive has one close by to clear.
        var near = _world.Race.Obstacles.Where(o => o.Type == ObstacleEnum.Block).OrderBy(o => o.Transform.Position.Z).First();
        near.Transform.Position = new Vector3(0, 0, carZ + 10);
        _world.Car.SetHurt(_world.Car.MaxHp);
        Assert.Equal((RacingCarState.DEAD, RacingState.GAME_OVER), (_world.Car.State, _world.Race.GameState));
        // A hit on a car already dead must not show the page or log the loss again.
        _world.Car.SetHurt(10);
        Assert.Equal(1, _world.ShownCount(PageName.FailedNoticePage));
        Assert.Single(_world.Pages.Logs, l => l.Text.Contains("level result: lose level=18"));

        _world.Race.SetRevive();
        Assert.Equal((RacingState.RACING, RacingCarState.RUNNING, 1), (_world.Race.GameState, _world.Car.State, _world.Race.ReviveTimes));
        Assert.Equal((_world.Car.MaxHp, 5f, 0f), (_world.Car.hp, _world.Car.Transform.Position.X, _world.Car.Transform.Position.Y));
        // The push shows in the block's velocity only after physics has stepped, hence the few
        // frames.
        _world.Session.Frames(3);
        Assert.True(near.Body!.Velocity.Length() > 1f, "the block next to the revived car was not blown away");
        Assert.True(_world.Race.isBegin);
    }

    [Fact]
    public void Leaving_the_race_gives_back_the_gravity_in_force_before_it()
    {
        // Must be read before the load, which puts the racing gravity in force.
        var before = PhysicsWorld.Current.Gravity;
        _world.LoadShipped(18);
        Assert.Equal(RacingSceneManager.RacingGravity, PhysicsWorld.Current.Gravity);
        Assert.True(Scenes.Load("loading"));
        _world.Session.Frames(2);
        Assert.Equal(before, PhysicsWorld.Current.Gravity);
        Assert.True(_world.Pages.Logged("level result: quit level=18"));
    }

    [Theory]
    [InlineData("missing", "does not exist")]
    [InlineData("badzombie", "none of the templates")]
    public void A_race_that_cannot_be_built_says_why_and_goes_back_to_the_menus(string fault, string reason)
    {
        // This scene entry is shared data, not a copy for the test: its track path is swapped for
        // a bad one below and put back in the finally block, even when a check fails, so that
        // later tests load the shipped track.
        var level = CheckpointDataManager.GetCheckpointData(18)!;
        var scene = CheckpointDataManager.GetCheckpointScene(level.SceneID)!;
        var shipped = scene.Scene;
        try
        {
            if (fault == "missing")
            {
                scene.Scene = "Racing/NoSuchTrack";
            }
            else
            {
                var description = new SceneObject("BadTrack");
                description.SetActive(false);
                description.AddComponent<RacingSceneInfo>().Zombies.Add(new RacingZombieTag { Name = "Zombie_5" });
                // The description has to outlive the scene change that LoadShipped makes, or the
                // registered path would lead to a destroyed object.
                SceneObject.KeepAcrossLoads(description);
                _world.Register("Racing/BadTrack", description);
                scene.Scene = "Racing/BadTrack";
            }
            // Waiting for RACING would be pointless here, as the race is never built.
            _world.LoadShipped(18, waitForRacing: false);
            _world.Session.Frames(2);
            Assert.True(_world.Pages.Logged(reason));
            Assert.True(_world.Ui.IsSwitching);
            Assert.Equal(StartMainSecen.MenuScene, _world.Ui.GetPage<LoadingPage>(PageName.LoadingPage)!.NextScene);
            Assert.True(InterfaceInput.Enabled);
        }
        finally
        {
            scene.Scene = shipped;
        }
    }
}
