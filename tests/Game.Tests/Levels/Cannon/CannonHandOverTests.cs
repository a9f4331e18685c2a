/*
 * Builds a section of one NPC creator and one cannon creator, both enabled for level 1, in a
 * LevelWorld and steps the session until the cannon is manned. One test lets the level-enable pass
 * hand it over, with the two creators in either order; the other turns that off and hands it over
 * through a plot action.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>A cannon that hands the player over at once, created by the level-enable pass with its NPC.</summary>
public sealed class CannonHandOverTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public CannonHandOverTests()
    {
        // The NPC prefab is registered from text under NPCCreater's path, before a creator asks
        // for it by name.
        Assets.Register(NPCCreater.path + "TestGunnerNPC",
            ContentReader.ReadPrefab("""{"name": "TestGunnerNPC", "components": [{"type": "SceneNPC"}]}""", "TestGunnerNPC.json"));
        _world.BuildSimple();
    }

    public void Dispose() => _world.Dispose();

    private (CannonCreater Cannon, NPCCreater Npc) Section(bool npcFirst)
    {
        var npc = new SceneObject("NpcCreater").AddComponent<NPCCreater>();
        npc.npcPrefabName = "TestGunnerNPC";
        npc.bindLevelInfo.SetEnable(1);
        var cannon = new SceneObject("CannonCreater").AddComponent<CannonCreater>();
        cannon.bindLevelInfo.SetEnable(1);
        cannon.controllCannon = true;
        cannon.npcCreater = npc;
        // Sets the order under test: a cannon listed ahead of its NPC must still end up bound to
        // it.
        _world.Loader.allSceneBindAble.AddRange(npcFirst ? [npc, cannon] : [cannon, npc]);
        return (cannon, npc);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pass_creates_the_cannon_after_the_hand_over_and_the_player_mans_it_guarding_its_npc(bool npcFirst)
    {
        var (cannon, npc) = Section(npcFirst);
        _world.Enter(1);
        Assert.True(_world.HandOver());
        Assert.Null(cannon.GetCannon());
        _world.Scene.AddEnemy(new FakeEnemy("E_1", position: new Vector3(10, 0, 0)));

        _world.Session.Seconds(3f);

        var gun = cannon.GetCannon();
        Assert.NotNull(gun);
        Assert.Equal((GamePlayingMode.Cannon, PlayingState.GamePlaying), (_world.Scene.PlayingMode, _world.Scene.PlayingState));
        Assert.Same(npc.GetNpc(), gun.BindNPC);
        Assert.Same(npc.GetNpc(), _world.Scene.GetEnemyByID("E_1")!.target);
        Assert.Contains("player.CannonState", _world.Order);
        // The text says that no NPC was generated; the error must be missing in either order.
        Assert.DoesNotContain(_world.Pages.Logs, l => l.Level == LogLevel.Error && l.Text.Contains("没有生成NPC", StringComparison.Ordinal));
    }

    [Fact]
    public void A_plot_hands_over_the_cannon_at_once()
    {
        var (cannon, _) = Section(npcFirst: true);
        // With this off, the switch to the cannon is left to the plot action.
        cannon.controllCannon = false;
        _world.Enter(1);
        Assert.True(_world.HandOver());
        _world.Session.Seconds(1.2f);

        new PlotAction { Type = PlotActionType.SWITCH_TO_CANNON, cannonCreater = cannon }.Begin();

        // No frame is stepped after Begin, so the switch has to happen inside that call.
        Assert.Equal((GamePlayingMode.Cannon, PlayingState.GamePlaying), (_world.Scene.PlayingMode, _world.Scene.PlayingState));
        _world.Scene.DoControlCannonShoot(true);
        Assert.True(cannon.GetCannon()!.isShooting);
    }
}
