using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The drop generator: rolls what kills, boss hits and treasure boxes yield, spawns pooled pick-ups and keeps the
/// list of what the level has yielded. The level state is reset by <see cref="Recycle"/>, which also runs
/// whenever a level scene goes.
/// </summary>
public sealed class DropItemManager : Singleton<DropItemManager>
{
    public const string TemplateFolder = "DropItem/";
    public const float BossHitInterval = 0.5f;

    public List<DropItemType> DropList = [];
    public List<DropItem> Pool = [];
    public int DebrisCount;
    public float rate;
    public int GoldCount;
    public int DnaCount;
    public bool CanDrop = true;

    /// <summary>The random source of the rolls: a whole number from min to max exclusive.</summary>
    internal Func<int, int, int> Range = GameRandom.Range;

    readonly Dictionary<ILevelEnemy, float> bossHp = [];
    readonly List<DropItemType> rolled = [];

    public override void Init() => GameApp.GetInstance().LevelReleased += Recycle;

    protected override void OnDestroyed()
    {
        GameApp.GetInstance().LevelReleased -= Recycle;
        base.OnDestroyed();
    }

    DropTables Tables => new(Range);

    static bool IsCannon => GameApp.GetInstance().GetGameScene()?.PlayingMode == GamePlayingMode.Cannon;

    public bool isCannon() => IsCannon;

    /// <summary>A kill: boss levels pay bosses their death loot, gold levels use their own table, the rest the ordinary one.</summary>
    public void DoDropItem(EnemyProbability probability, Vector3 pos, CheckpointType type)
    {
        if (probability == EnemyProbability.BOSS && type == CheckpointType.BOSS) ShowBossDieDrop(pos);
        else if (type == CheckpointType.GOLD) ShowGoldBarrierDrop(probability, pos);
        else ShowDrop(probability, pos);
    }

    public void ShowDrop(EnemyProbability type, Vector3 pos)
    {
        foreach (var item in GetDropItem(type)) CreateDropItem(item, pos);
    }

    /// <summary>The ordinary table, fragment test first (its counters move when it passes).</summary>
    public List<DropItemType> GetDropItem(EnemyProbability type)
    {
        var result = new List<DropItemType>();
        if (type is not (EnemyProbability.NORMAL or EnemyProbability.ELITE or EnemyProbability.BOSS)) return result;
        var passed = type == EnemyProbability.NORMAL ? CanDropDebrisByNormal() : CanDropDebrisByElite();
        if (passed) CountFragment(result);
        Tables.Ordinary(type, IsCannon, result);
        return result;
    }

    public void ShowGoldBarrierDrop(EnemyProbability type, Vector3 pos)
    {
        rolled.Clear();
        if (type == EnemyProbability.ELITE && CanDropDebrisByElite()) CountFragment(rolled);
        Tables.GoldLevel(type, rolled);
        SpawnRolled(pos);
    }

    public void ShowBossDieDrop(Vector3 pos)
    {
        rolled.Clear();
        Tables.BossDeath(rolled);
        SpawnRolled(pos);
    }

    /// <summary>A boss under fire: at most one roll per half second.</summary>
    public void ShowBossHitDrop(Vector3 pos)
    {
        if (!CanDrop) return;
        CanDrop = false;
        rate = 0f;
        rolled.Clear();
        (GoldCount, DnaCount) = Tables.BossHit(GoldCount, DnaCount, rolled);
        SpawnRolled(pos);
    }

    public bool CanDropDebrisByNormal() => Tables.FragmentTest(true, DebrisCount, DailyFragments);

    public bool CanDropDebrisByElite() => Tables.FragmentTest(false, DebrisCount, DailyFragments);

    static int DailyFragments => Singleton<GlobalData>.Instance?.DebrisDropCount ?? 0;

    void CountFragment(List<DropItemType> into)
    {
        DebrisCount++;
        if (Singleton<GlobalData>.Instance is { } global) global.DebrisDropCount++;
        into.Add(DropItemType.DEBRIS);
        DropList.Add(DropItemType.DEBRIS);
    }

    void SpawnRolled(Vector3 pos)
    {
        // Copied first: a spawned pick-up collected at once can reach back into the manager.
        foreach (var item in rolled.ToArray()) CreateDropItem(item, pos);
    }

    /// <summary>Spawns one pick-up: an idle one of the type from the pool, else a new clone of its template.</summary>
    public DropItem? CreateDropItem(DropItemType type, Vector3 pos)
    {
        var item = Pool.Find(p => p.IsAlive() && p.Type == type && !p.Owner.ActiveSelf);
        if (item is null)
        {
            var path = TemplateFolder + type;
            if (Assets.Load<SceneObject>(path) is not { } template || template.GetComponent<DropItem>() is null)
            {
                Log.Error($"DropItemManager: no pick-up template \"{path}\"");
                return null;
            }
            var copy = SceneObject.Clone(template);
            copy.Transform.SetParent(Transform, false);
            item = copy.GetComponent<DropItem>()!;
            item.Type = type;
            Pool.Add(item);
        }
        item.Transform.Position = pos;
        item.Owner.SetActive(true);
        return item;
    }

    public void AddDropItem(DropItemType item) => DropList.Add(item);

    public List<DropItemType> GetDropList() => DropList;

    /// <summary>Clears the level's list and counters and hides every pick-up; the pool stays.</summary>
    public void Recycle()
    {
        DropList.Clear();
        DebrisCount = 0;
        rate = 0f;
        GoldCount = 0;
        DnaCount = 0;
        CanDrop = true;
        bossHp.Clear();
        foreach (var item in Pool)
        {
            if (item.IsAlive()) item.Owner.SetActive(false);
        }
    }

    protected override void OnStep()
    {
        if (rate < BossHitInterval)
        {
            CanDrop = false;
            rate += GameTime.Delta;
        }
        else
        {
            CanDrop = true;
        }
        WatchBossHits();
    }

    /// <summary>
    /// In a boss level, a boss whose hit points fell since the last frame (and were above 0) was hit: its loot
    /// comes at its middle spine. Watching the table serves every boss kind without each one calling in.
    /// </summary>
    void WatchBossHits()
    {
        if (GameApp.GetInstance().GetGameScene() is not { } scene || scene.Checkpoint?.Type != CheckpointType.BOSS)
        {
            bossHp.Clear();
            return;
        }
        foreach (var enemy in scene.GetEnemies().Values)
        {
            if (PropEnemies.Rank(enemy) != EnemyProbability.BOSS) continue;
            if (bossHp.TryGetValue(enemy, out var before) && before > 0f && enemy.hp < before) ShowBossHitDrop(MiddleSpine(enemy));
            bossHp[enemy] = enemy.hp;
        }
    }

    /// <summary>Where an enemy's drops fall from: its middle spine bone, else its body.</summary>
    public static Vector3 MiddleSpine(ILevelEnemy enemy) =>
        enemy is Enemy full && full.Attr?.BoneTransform(Bone.MiddleSpine) is { } spine ? spine.Position : enemy.GetTransform().Position + Vectors.Up;
}
