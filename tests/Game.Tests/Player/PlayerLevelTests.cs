/*
 * Plays the real player inside a running game scene and checks that damage, death, revival and
 * pause agree between the two. The constructor hooks the scene's static player factory, starts a
 * simple level and steps it until play begins, so each test starts with a live player in _player.
 */
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Player;

/// <summary>The real player inside a game scene: hits, death, the level's loss and the level's revive.</summary>
public sealed class PlayerLevelTests : IDisposable
{
    private readonly LevelWorld _world = new();
    private Grimhold.Player? _player;

    public PlayerLevelTests()
    {
        // Set before StartSimple, so that the player the scene builds is also the one kept in
        // _player.
        GameScene.PlayerFactory = () => _player = new Grimhold.Player();
        _world.StartSimple();
        Assert.True(_world.Pages.StepUntil(() => _world.Scene.PlayingState == PlayingState.GamePlaying, 4f));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_killing_blow_loses_the_level_and_the_level_revive_plays_the_rebirth()
    {
        var player = _player!;
        // Health starts at 40, and 40 - 15.5 = 24.5 is expected to read 24: the half point is
        // lost. The next hit of 30 exceeds that and kills.
        player.OnHit(15.5f, false, AttackType.NORMAL_UNDODGGE);
        Assert.Equal(24f, player.hp);
        player.OnHit(30f, true, AttackType.NORMAL_UNDODGGE);
        Assert.Same(Grimhold.Player.DEAD_STATE, player.GetState());
        Assert.Equal(PlayingState.GameLose, _world.Scene.PlayingState);

        _world.Scene.Revive();
        Assert.Equal(PlayingState.GamePlaying, _world.Scene.PlayingState);
        Assert.Equal(40f, player.hp);
        // The rebirth is a full-body action: play has resumed and health is back, but IDLE comes
        // only once it ends.
        Assert.False(player.IsFullBodyActionOver);
        Assert.True(_world.Pages.StepUntil(() => player.IsFullBodyActionOver, 5f));
        Assert.Same(Grimhold.Player.IDLE_STATE, player.GetState());

        // Still within the six seconds after the revive.
        player.OnHit(30f, true, AttackType.NORMAL_UNDODGGE);
        Assert.Equal(40f, player.hp);
    }

    [Fact]
    public void A_pause_freezes_damage_and_the_player_stays_the_level_target()
    {
        Assert.Same(_player, _world.Scene.DefaultTarget);
        _world.Scene.PlayingState = PlayingState.GamePause;
        _player!.OnHit(10f, false, AttackType.NORMAL_UNDODGGE);
        Assert.Equal(40f, _player.hp);
    }
}
