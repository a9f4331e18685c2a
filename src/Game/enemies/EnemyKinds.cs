namespace Grimhold;

/// <summary>Which class plays which kind.</summary>
public static class EnemyKinds
{
    /// <summary>A new enemy of the kind's class, or null for a kind whose class this game does not have; the spawner sets its kind after the before-init call.</summary>
    public static Enemy? Create(EnemyType type) => type switch
    {
        >= EnemyType.E_TSHIRT and <= EnemyType.E_WOMAN4 => new NormalEnemy(),
        EnemyType.E_SPITTER => new Spitter(),
        EnemyType.E_BUTCHER => new Butcher(),
        EnemyType.E_BOMBER => new Boomer(),
        EnemyType.E_DESPOT => new Despot(),
        EnemyType.E_BOSS_FAT => new BossBoomer(),
        EnemyType.E_BOSS_BUTCHER => new BossButcher(),
        EnemyType.E_BOMBER2 => new Boomer2(),
        _ => null,
    };

    /// <summary>The collider layer of the kind's body: 27 for the spitter up to the butcher boss, else 9.</summary>
    public static int BoneLayer(EnemyType type) => type is >= EnemyType.E_SPITTER and <= EnemyType.E_BOSS_BUTCHER ? PhysicsLayer.ELITE_ENEMY : PhysicsLayer.ENEMY;
}
