using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The enemy registry, kill accounting, bullet time, hit blood and the choice of the enemies' target.</summary>
public sealed partial class GameScene
{
    /// <summary>The player's weapons for kill accounting, as a bit set over the weapon values 0 to 14.</summary>
    public const int PlayerWeaponBits = 0x7546;
    public const float BulletTimeSaturation = 0.3f;
    public const float BulletTimeParticleSpeed = 0.5f;
    public const int HitBloodCount = 10;
    public const float HitBloodLife = 1.5f;
    public const int LimbCount = 3;
    public const float LimbLife = 3f;
    public const string AdrenalineLoop = "Adrenaline_loop";
    public static readonly string[] LimbTemplates = ["Prefabs/DeadBody/head", "Prefabs/DeadBody/arm", "Prefabs/DeadBody/leg"];
    private static readonly string[] LimbPoolNames = ["limbsHead", "limbsArm", "limbsLeg"];

    public static bool IsPlayerWeapon(WeaponType weapon) =>
        weapon is >= WeaponType.NoGun and <= WeaponType.PLAYER_QTE && (PlayerWeaponBits & (1 << (int)weapon)) != 0;

    /// <summary>Elite for explosions: the spitter up to the butcher boss.</summary>
    public static bool IsExplosionElite(EnemyType type) => type is >= EnemyType.E_SPITTER and <= EnemyType.E_BOSS_BUTCHER;

    public int GetNextEnemyID() => ++enemyID;

    public ILevelEnemy? GetEnemyByID(string id) => enemyList.GetValueOrDefault(id);

    public int GetAllEnemiesCount() => enemyList.Count;

    /// <summary>Spawners add their enemies under the enemy's name ("E_" and its number).</summary>
    public void AddEnemy(ILevelEnemy enemy) => enemyList[enemy.name] = enemy;

    public bool RemoveEnemy(string name) => enemyList.Remove(name);

    public void CreateSceneSpawnedEnemy(ILevelEnemy enemy) => sceneSpawnedEnemy.Add(enemy);

    public void DeleteSceneSpawnedEnemy(ILevelEnemy enemy)
    {
        if (!sceneSpawnedEnemy.Remove(enemy)) Log.Error(enemy.name + "is not in sceneSpawnedList");
    }

    public int GetSceneEnemiesCount() => sceneSpawnedEnemy.Count;

    public int GetSpawnedEnemiesCount() => enemyList.Count - sceneSpawnedEnemy.Count;

    public AsyncPool? GetEnemyPool(EnemyType type) =>
        enemyObjectPool is not null && type is >= 0 and < (EnemyType)EnemyKindCount ? enemyObjectPool[(int)type] : null;

    /// <summary>A severed limb (0 head, 1 arm, 2 leg) at the origin; null when the level has no limb template.</summary>
    public SceneObject? GetLimbs(int part) =>
        limbsPool is not null && part is >= 0 and < 3 ? limbsPool[part]?.CreateObject(Vector3.Zero, Quaternion.Identity) : null;

    /// <summary>The limb and hit-blood pools, made just before the hand-over.</summary>
    public void CreateLimbsAndHitBlood()
    {
        if (limbsPool is not null)
        {
            for (var i = 0; i < 3; i++)
            {
                // Limb templates come with the enemy bodies; a level without them simply severs nothing.
                if (Assets.TryLoad<SceneObject>(LimbTemplates[i]) is not { } limb) continue;
                limbsPool[i] = new ObjectPool();
                limbsPool[i]!.Init(LimbPoolNames[i], limb, LimbCount, LimbLife);
            }
        }
        var blood = GameApp.GetInstance().GetResourceConfig()?.hitBlood_ref.resource;
        if (blood is not null) hitBloodObjectPool.Init("HitBlood", blood, HitBloodCount, HitBloodLife);
    }

    /// <summary>The enemies of a copy of the table's keys that are still present when their turn comes.</summary>
    private void ForEachEnemy(Action<ILevelEnemy> action)
    {
        foreach (var key in enemyList.Keys.ToArray())
        {
            if (enemyList.TryGetValue(key, out var enemy)) action(enemy);
        }
    }

    public void UnFreezeAllEnemies() => ForEachEnemy(e => e.DoChangeSnipePatrolAction());

    public void ResumeAllEnemy() => ForEachEnemy(e => e.Resume());

    public void FreezeAllEnemies() => ForEachEnemy(e => e.Freeze());

    public void StopAllEnemy() => ForEachEnemy(e => e.Pause());

    public void RemoveAllEnemiesInSceneWithCallback() => ForEachEnemy(e => e.RemoveImmediatelyWithCallBack());

    public void RemoveAllEnemySpawnCurrentlyTriggered() => enemyManager?.RemoveAllEnemySpawnInScene();

    public void SetAllEnemyAndPlayerVisiable(bool visible)
    {
        player?.SetVisible(visible);
        ForEachEnemy(e => e.SetVisible(visible));
    }

    /// <summary>Reported by every dying enemy: the mission first, then the player's counters for the player's weapons.</summary>
    public void DoKillEnemy(EnemyType type, WeaponType weapon, bool headShot, bool _keyEnemy)
    {
        Log.Debug($"enemy killed: {type} weapon={weapon} head_shot={(headShot ? "true" : "false")}");
        missions?.DoKillEnemy(headShot, _keyEnemy);
        if (!IsPlayerWeapon(weapon)) return;
        playerKill++;
        DoEnemyDie(weapon);
        DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ZOMBIE, 1);
        AchievementDataManager.SetAchievementValue(AchievementType.KILL_ENEMY, 1);
        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.KillZombieCounts, 1);
        var elite = type switch
        {
            EnemyType.E_SPITTER => AchievementType.KILL_INFERNALMOBS_SPITTER,
            EnemyType.E_BUTCHER => AchievementType.KILL_INFERNALMOBS_BUTCHER,
            EnemyType.E_BOMBER => AchievementType.KILL_INFERNALMOBS_BOMBER,
            _ => (AchievementType?)null,
        };
        if (elite is { } achievement)
        {
            DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ELITE, 1);
            AchievementDataManager.SetAchievementValue(achievement, 1);
        }
        if (headShot)
        {
            DailyMissionSystem.SetDailyMission(DailyMissionType.HEAD_SHOOT, 1);
            AchievementDataManager.SetAchievementValue(AchievementType.HEADSHOT, 1);
            PlayerDataManager.SetStatisticsDatas(PlayerStatistics.ShootHeadTimes, 1);
            playerHeadShot++;
        }
        var gunAchievement = weapon switch
        {
            WeaponType.AssaultRifle => AchievementType.MACHINEGUN_KILL,
            WeaponType.ShotGun => AchievementType.SHOTGUN_KILL,
            WeaponType.HandGun => AchievementType.PISTOL_KILL,
            _ => (AchievementType?)null,
        };
        if (gunAchievement is { } gun) AchievementDataManager.SetAchievementValue(gun, 1);
    }

    /// <summary>The kill streak: a 1.5 s window that each player kill restarts.</summary>
    public void DoEnemyDie(WeaponType weapon)
    {
        continuousKillTime = Constant.CONTINUOUS_KILL_TIME_LMT;
        continousKillNum++;
        SetUIDisplayEvnt(UIDisplayEvnt.CONTINOUS_KILL, [continousKillNum]);
    }

    public void DestructContinousKill(float deltaTime)
    {
        if (continuousKillTime <= 0f) return;
        continuousKillTime -= deltaTime;
        if (continuousKillTime <= 0f) continousKillNum = 0;
    }

    public void DoBulletTime(float duration)
    {
        bulletTimeDuration = duration;
        camera?.SetSaturation(BulletTimeSaturation);
        ForEachEnemy(e => e.DoChange2BulletTime(true));
    }

    /// <summary>The bullet-time countdown; it holds in every state but <see cref="PlayingState.GamePlaying"/>.</summary>
    public void DestructBulletTime(float deltaTime)
    {
        if (playingState != PlayingState.GamePlaying || bulletTimeDuration <= 0f) return;
        bulletTimeDuration -= deltaTime;
        if (bulletTimeDuration > 0f) return;
        ForEachEnemy(e => e.DoChange2BulletTime(false));
        player?.StopAudio(AdrenalineLoop);
        camera?.SetSaturation(1f);
    }

    /// <summary>Shows a hit-blood effect; null when all ten are in use or the effect has no particle system.</summary>
    public SceneObject? ShowHitBlood(Vector3 pos, Quaternion rotation)
    {
        var copy = hitBloodObjectPool.ShowObject(pos, rotation);
        if (copy is null) return null;
        var particles = copy.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (particles is null)
        {
            Log.Error(copy.Name);
            return null;
        }
        particles.SimulationSpeed = IsInBulletTime ? BulletTimeParticleSpeed : 1f;
        return copy;
    }

    /// <summary>The player when it is visible and nearer than the attack radius, else the level's enemy target.</summary>
    public EnemyTarget? CheckTarget(Vector3 position, float attackRadius)
    {
        if (enemyTarget is null) return defaultTarget;
        if (player is not null && player.IsVisible() && Vector3.Distance(player.GetTransform().Position, position) < attackRadius) return player;
        return enemyTarget;
    }

    public void SetEnemyTarget(EnemyTarget? _target, bool force)
    {
        enemyTarget = _target;
        ForEachEnemy(e =>
        {
            e.target = enemyTarget ?? defaultTarget;
            e.DoCheckTarget();
        });
    }

    // Enemies may leave the table when told of a sensor, so these walk a copy of the keys too.
    public void SetEnemyTargetOnSensor(EnemyTarget sensor) => ForEachEnemy(e => e.SetTargetOnSensor(sensor));

    public void ReleaseEnemyTargetOnSensor(SceneObject sensor) => ForEachEnemy(e => e.ReleaseSensorTarget(sensor));

    /// <summary>Whether a complete path over walkable ground leads from <paramref name="position"/> to the player.</summary>
    public bool CaculatePath2Player(Vector3 position)
    {
        if (player?.playerTransform is not { } target) return false;
        return SceneNavigation.CalculatePath(position, target.Position, WalkableMask, playerMissionPath) == NavPathStatus.Complete;
    }
}
