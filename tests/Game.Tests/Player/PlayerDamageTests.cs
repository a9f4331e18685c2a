/*
 * Follows the player's hit points through hits, dodges, death, revival and healing in a
 * PlayerWorld, where the player starts with 40 of 40. Tests set the player's defences or the
 * level's state, call OnHit, AddHp or DoRevive directly, and compare the points with what the
 * level recorded: events, last shown points and camera shakes. Frames are stepped only where time
 * matters, for the protection after a revive and for the heartbeat.
 */
using Engine;

namespace Grimhold.Tests.Player;

public sealed class PlayerDamageTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    /// <summary>
    /// The name is qualified because inside this namespace a bare Player means the namespace
    /// Grimhold.Tests.Player.
    /// </summary>
    private Grimhold.Player P => _world.Player;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The cut applies to the points left, not to the damage: 40 - 0.5 = 39.5 becomes 39. Each
    /// defence works on its own attack type only: 8 * (1 - 0.25) = 6 leaves 34, while a bomb
    /// defence leaves a remote hit at its full 8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, AttackType.NORMAL, 0f, 0f, 39f)]
    [InlineData(2.5f, AttackType.NORMAL_UNDODGGE, 0f, 0f, 37f)]
    [InlineData(40.7f, AttackType.NORMAL, 0f, 0f, 0f)]
    [InlineData(8f, AttackType.REMOTE, 0.25f, 0f, 34f)]
    [InlineData(8f, AttackType.BOMB, 0f, 0.5f, 36f)]
    [InlineData(8f, AttackType.REMOTE, 0f, 0.5f, 32f)]
    [InlineData(3.3f, AttackType.BOMB, 0f, 0.5f, 38f)]
    public void Damage_is_reduced_by_its_defence_then_truncated(float damage, AttackType type, float remote, float bomb, float left)
    {
        P.remoteDefense = remote;
        P.bombDefense = bomb;
        P.OnHit(damage, false, type);
        Assert.Equal(left, P.hp);
        Assert.Equal([left, 40f], _world.Level.LastHp);
        Assert.Equal((0.6f, 0.35f), _world.Level.Shakes.Last());
    }

    [Fact]
    public void A_dodge_only_tells_the_page_and_never_touches_an_undodgeable_hit()
    {
        // Above 1, so no roll between 0 and 1 can miss the dodge. The events of the setup are
        // cleared so that the dodge stands alone in the list.
        P.dodgeProbability = 1.01f;
        _world.Level.Events.Clear();
        P.OnHit(10f, true, AttackType.NORMAL);
        Assert.Equal(40f, P.hp);
        Assert.Equal([UIDisplayEvnt.PLAYER_DODDGE], _world.Level.Events.Select(e => e.Event));
        Assert.Empty(_world.Level.Shakes);

        P.OnHit(10f, false, AttackType.NORMAL_UNDODGGE);
        Assert.Equal(30f, P.hp);
    }

    /// <summary>
    /// Each row breaks one condition, and the hit cannot be dodged, so an unchanged 40 is due to
    /// that condition.
    /// </summary>
    [Theory]
    [InlineData(PlayingState.GamePause, true, 0f)]
    [InlineData(PlayingState.GameLose, true, 0f)]
    [InlineData(PlayingState.GamePlot, true, 0f)]
    [InlineData(PlayingState.GamePlaying, false, 0f)]
    [InlineData(PlayingState.GamePlaying, true, 2f)]
    public void Hits_count_only_in_play_on_a_visible_vulnerable_player(PlayingState state, bool visible, float invincible)
    {
        _world.Level.PlayingState = state;
        P.SetVisible(visible);
        P.invincibleTime = invincible;
        P.OnHit(10f, true, AttackType.NORMAL_UNDODGGE);
        Assert.Equal(40f, P.hp);
    }

    [Fact]
    public void Death_loses_the_level_and_a_revive_brings_the_player_back_invulnerable()
    {
        // The gun is built with 30 and 90 and then nearly emptied, so the counts after the revive
        // show that it was refilled.
        P.weapon = new TestGun(30, 90) { sbulletCount = 0, maxGunLoad = 3 };
        P.weaponList = [P.weapon];
        P.OnHit(50f, false, AttackType.NORMAL_UNDODGGE);
        Assert.Same(Grimhold.Player.DEAD_STATE, P.GetState());
        Assert.Equal(PlayingState.GameLose, _world.Level.PlayingState);
        Assert.False(_world.Level.Result);
        Assert.True(_world.Camera.Transform.FindDeep("Screen_Blood_Dead")!.Owner.ActiveSelf);

        // A pick-up during the loss does not heal a dead body, so the revive still plays the rebirth.
        P.AddHp(20f);
        Assert.Equal(0f, P.hp);

        // The level is put back into play by hand before the revive.
        _world.Level.PlayingState = PlayingState.GamePlaying;
        P.DoRevive();
        Assert.Equal(40f, P.hp);
        // A full-body action still under way is the rebirth playing.
        Assert.False(P.IsFullBodyActionOver);
        Assert.Equal(6f, P.invincibleTime);
        Assert.Equal((30, 90), (P.weapon.sbulletCount, P.weapon.maxGunLoad));
        Assert.False(_world.Camera.Transform.FindDeep("Screen_Blood_Dead")!.Owner.ActiveSelf);
        P.OnHit(10f, true, AttackType.NORMAL_UNDODGGE);
        Assert.Equal(40f, P.hp);

        // Just longer than the 6 seconds of protection, so the same kind of hit counts again.
        _world.Session.Seconds(6.2f);
        P.OnHit(10f, false, AttackType.NORMAL_UNDODGGE);
        Assert.Equal(30f, P.hp);
    }

    [Fact]
    public void A_revive_after_a_loss_by_other_means_plays_no_rebirth()
    {
        // Leaves 30 points: the level is lost while the player is alive, so the revive only
        // refills the points.
        P.OnHit(10f, false, AttackType.NORMAL_UNDODGGE);
        _world.Level.PlayingState = PlayingState.GameLose;
        _world.Level.PlayingState = PlayingState.GamePlaying;
        P.DoRevive();
        Assert.True(P.IsFullBodyActionOver);
        Assert.Equal(40f, P.hp);
    }

    [Fact]
    public void The_page_first_hears_the_hit_points_after_equipment()
    {
        // Single also fails on a second report, so the page must have heard the points exactly
        // once, as current and maximum.
        Assert.Equal([40f, 40f], _world.Level.Events.Single(e => e.Event == UIDisplayEvnt.PLAYER_HP).Numbers);
        P.AddHp(100f);
        Assert.Equal(40f, P.hp);
    }

    [Fact]
    public void The_heartbeat_beats_only_while_playing_and_alive()
    {
        var heart = P.playerTransform!.Find("Audio/HeartBeat")!.Owner.GetComponent<AudioSource>()!;
        // 40 - 30 leaves 10 points, low enough to start the heartbeat.
        P.OnHit(30f, false, AttackType.NORMAL_UNDODGGE);
        _world.Session.Frames(2);
        Assert.True(heart.IsPlaying);
        // Stopped by hand, so a sound heard after the pause could only be a new beat.
        heart.Stop();
        _world.Level.PlayingState = PlayingState.GamePause;
        _world.Session.Seconds(1.5f);
        Assert.False(heart.IsPlaying);
    }
}
