namespace Grimhold;

/// <summary>The shared effect sounds, by index into <see cref="GameAudioManager.globalAudios"/>.</summary>
public enum GlobalEffect
{
    Hitwall = 0,
    Headshot = 1,
    GrenadeRifeBomb = 2,
    NormalBomb = 3,
    HitEnemy = 4,
    AddBullet = 5,
    ChangeWeapon = 6,
    MissionComplete = 7,
    SniperKill = 8,
    EFFECT_COUNT = 9,
}
