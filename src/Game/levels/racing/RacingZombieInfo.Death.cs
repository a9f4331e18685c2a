using System.Numerics;
using Engine;

namespace RacingMode;

public sealed partial class RacingZombieInfo
{
    /// <summary>The car ran it over: it dies, and unless it lay on the road it is flung off and vanishes.</summary>
    public void OnHit()
    {
        if (Race is { } race) RacingSceneManager.PlayRandom(race.ZombieDieSound);
        PlayDeadParticle();
        hp = 0;
        State = RacingZombieState.DEAD;
        if (ZombieTrigger is not null) ZombieTrigger.Enabled = false;
        if (Race is { } counted) counted.KillZombies++;
        if (Type == RacingZombieType.Recline) return;
        var left = car is not null && Transform.Position.X < car.Transform.Position.X;
        var a = left ? GameRandom.Range(-2.5f, -1f) : GameRandom.Range(1f, 2.5f);
        var offset = new Vector3(a, GameRandom.Range(3.2f, 4f), GameRandom.Range(4f, 8f));
        var spin = new Vector3(GameRandom.Range(0, 180), GameRandom.Range(0, 180), GameRandom.Range(0, 180));
        Transform.RotateLocalTo(spin, 0.6f).Easing(Ease.OutQuint);
        Transform.MoveBy(offset, 0.4f).Easing(Ease.OutQuint).Then(() => Owner.SetActive(false));
    }

    public void SetHurt(int value)
    {
        hp -= value;
        if (hp <= 0) State = RacingZombieState.DEAD;
    }

    /// <summary>Puts the zombie away: off, and loose from the car it may have clung to.</summary>
    public void Recycle()
    {
        Owner.SetActive(false);
        Transform.SetParent(null, keepWorldPose: true);
    }

    public void PlayDeadParticle()
    {
        if (DeathParticle is null || DeathParticle.IsDestroyed) DeathParticle = Race?.SetDeadParticle(Transform);
        DeathParticle?.Play();
    }
}
