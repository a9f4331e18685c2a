using System.Numerics;
using Engine;
using Grimhold;

namespace RacingMode;

public sealed partial class RacingCarInfo
{
    /// <summary>Hit-point shares below which the smoke stages 0 and 1 show; stage 2 shows at 0.</summary>
    public const float SmokeStage0 = 0.6f;
    public const float SmokeStage1 = 0.3f;

    public void SetHurt(float hurt)
    {
        hp -= hurt;
        // Until a race has been won the car cannot be destroyed, so a first race is always finished.
        if ((Singleton<GlobalData>.Instance?.RacingTimes ?? 0) <= 0 && hp <= 0f) hp = 1f;
        if (!IsDemo) Page?.SetBlood(hp / MaxHp);
        SetSmoke(0, hp <= SmokeStage0 * MaxHp);
        SetSmoke(1, hp <= SmokeStage1 * MaxHp);
        SetSmoke(2, hp <= 0f);
        if (hp <= 0f && State != RacingCarState.DEAD)
        {
            State = RacingCarState.DEAD;
            OnDead();
        }
    }

    private void SetSmoke(int stage, bool on)
    {
        if (stage >= HurtParticles.Length || HurtParticles[stage] is not { } smoke) return;
        if (smoke.Owner.ActiveSelf == on) return;
        smoke.Owner.SetActive(on);
        if (on) smoke.Play();
    }

    public void OnDead()
    {
        ShakeDownZombies();
        if (Race is not { } race) return;
        RacingSceneManager.PlayRandom(race.CarExplosionSound);
        race.OnCarDestroyed();
    }

    /// <summary>Every clinging zombie falls off dead: the left ones to the left, the right ones to the right.</summary>
    public void ShakeDownZombies()
    {
        for (var i = 0; i < AttachZombies.Count; i++)
        {
            if (AttachZombies[i] is not { } zombie) continue;
            zombie.State = RacingZombieState.DEAD;
            FlingOff(zombie, i);
        }
    }

    private void FlingOff(RacingZombieInfo zombie, int slot)
    {
        AttachZombies[slot] = null;
        zombie.Transform.SetParent(null, keepWorldPose: true);
        zombie.PlayDeadParticle();
        if (Race is { } race) race.KillZombies++;
        var x = zombie.Transform.Position.X + (slot < 3 ? -10f : 10f);
        zombie.Transform.MoveXTo(x, 1f).Easing(Ease.OutQuart).Then(() => zombie.Owner.SetActive(false));
    }

    public void SetLanding()
    {
        if (isLanding) return;
        isLanding = true;
        if (LandingClip is not null) Singleton<GameAudioManager>.Instance?.PlaySoundInGame(LandingClip);
        LandingParticle?.Play();
        if (Race is { } race) race.ShakePosotion(race.ShakePositionTime, race.CameraShakePosition);
        ShakeDownZombies();
    }

    /// <summary>Starts the electric discharge; the first shock comes at the next frame.</summary>
    public void ShockWave()
    {
        Race?.ShakePosotion(ElectricShakeTime, ElectricShake);
        ElectricParticle?.Play();
        if (ElectricClip is not null) Singleton<GameAudioManager>.Instance?.PlaySoundInGame(ElectricClip);
        isElectric = true;
        electric_time = ElectricDuration;
        electric_rate = ElectricRate;
    }

    protected override void OnStep()
    {
        if (Input.HasKeyboard && Input.WentDown(Key.Space) && Race?.SceneCamera is { } camera && Race is { } race)
            camera.Transform.ShakeRotation(0.7f, race.CameraShakeRotation, 10, 90f);
        if (!isElectric) return;
        // The discharge counts the frame time, not the race state, so a discharge started before a pause runs on.
        if (electric_time > 0f)
        {
            var dt = GameTime.Delta;
            electric_time -= dt;
            electric_rate += dt;
            if (electric_rate >= ElectricRate)
            {
                electric_rate = 0f;
                SetElectricShock();
            }
            return;
        }
        ElectricParticle?.Stop();
        isElectric = false;
    }

    public void SetElectricShock()
    {
        for (var i = 0; i < AttachZombies.Count; i++)
        {
            if (AttachZombies[i] is not { } zombie) continue;
            zombie.hp -= ElectricHurt;
            if (zombie.hp <= 0) zombie.State = RacingZombieState.DEAD;
            if (zombie.State == RacingZombieState.DEAD) FlingOff(zombie, i);
        }
    }

    public void OnRevival()
    {
        hp = MaxHp;
        if (!IsDemo) Page?.SetBlood(1f);
        for (var i = 0; i < HurtParticles.Length; i++) HurtParticles[i]?.Owner.SetActive(false);
        Speed = Vector3.Zero;
        // The explosion tumbled the body: it is stood upright again on the road.
        if (m_car is not null)
        {
            m_car.Velocity = Vector3.Zero;
            m_car.AngularVelocity = Vector3.Zero;
        }
        Transform.SetPositionAndRotation(new Vector3(5f, 0f, Transform.Position.Z), Quaternion.Identity);
        if (CarRoot is not null) CarRoot.LocalEulerAngles = Vector3.Zero;
        State = RacingCarState.RUNNING;
    }
}
