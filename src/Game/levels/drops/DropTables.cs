using DataCenter;

namespace Grimhold;

/// <summary>
/// The roll tables of kills: what a rank drops by kind of level, the fragment test and its caps. Every test draws
/// its own whole number 0-99 in the order listed (the always-true tests too, so the sequence stays the same).
/// </summary>
public sealed class DropTables(Func<int, int, int> range)
{
    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/> inclusive.</summary>
    int Between(int min, int max) => range(min, max + 1);

    int R() => Between(0, 99);

    /// <summary>The fragment test's chance for one roll (before the normal enemies' factor).</summary>
    public static float FragmentChance(float have, float total)
    {
        if (total <= 0f) return 0f;
        return MathF.Pow(1f - (MathF.Min(have, have / 7f + 15f) - 1f) / total, 13f);
    }

    /// <summary>Whether a fragment drops: caps per level and day, the first chapter's early levels for normal enemies, the chance.</summary>
    public bool FragmentTest(bool normal, int levelCount, int dayCount)
    {
        if (levelCount > 1 || dayCount > 3) return false;
        if (normal && CheckpointDataManager.GetCurrentCheckpoint() is { Chapters: ChapterEnum.CHAPTERNAME_01, Index: < 5 }) return false;
        if (!DebrisDataManager.HasDebris()) return false;
        var r = R();
        var p = FragmentChance(DebrisDataManager.GetCurrentDebrisCount(), DebrisDataManager.GetTotalDebrisCount());
        if (normal) p *= 0.05f;
        return r < p * 100f;
    }

    /// <summary>The ordinary table after the fragment test; <paramref name="cannon"/> leaves out health and ammunition.</summary>
    public void Ordinary(EnemyProbability rank, bool cannon, List<DropItemType> into)
    {
        switch (rank)
        {
            case EnemyProbability.NORMAL:
                if (R() <= 14) into.Add(DropItemType.GOLD);
                if (R() <= 4) into.Add(DropItemType.DNA);
                if (!cannon && R() <= 4) into.Add(DropItemType.BLOOD);
                if (!cannon && R() <= 9) into.Add(DropItemType.BULLET);
                break;
            case EnemyProbability.ELITE:
                if (R() <= 99) Add(into, DropItemType.GOLD, Between(3, 5));
                if (R() <= 4) into.Add(DropItemType.DNA);
                if (!cannon && R() <= 99) into.Add(DropItemType.BULLET);
                if (!cannon && R() <= 4) Add(into, DropItemType.BLOOD, Between(1, 3));
                break;
            case EnemyProbability.BOSS:
                if (R() <= 99) Add(into, DropItemType.GOLD, Between(3, 4));
                if (R() <= 4) into.Add(DropItemType.DNA);
                if (!cannon && R() <= 29) into.Add(DropItemType.BULLET);
                if (!cannon && R() <= 4) Add(into, DropItemType.BLOOD, Between(3, 4));
                break;
        }
    }

    /// <summary>The gold levels' table after the fragment test (elite enemies only); bosses drop nothing there.</summary>
    public void GoldLevel(EnemyProbability rank, List<DropItemType> into)
    {
        switch (rank)
        {
            case EnemyProbability.ELITE:
                Add(into, DropItemType.GOLD, Between(15, 20));
                if (R() <= 9) into.Add(DropItemType.BULLET);
                if (R() <= 4) into.Add(DropItemType.DNA);
                if (R() <= 4) Add(into, DropItemType.BLOOD, Between(3, 4));
                break;
            case EnemyProbability.NORMAL:
                Add(into, DropItemType.GOLD, Between(1, 5));
                if (R() <= 14) into.Add(DropItemType.BULLET);
                if (R() <= 4) into.Add(DropItemType.DNA);
                if (R() <= 9) Add(into, DropItemType.BLOOD, Between(3, 4));
                break;
        }
    }

    public void BossDeath(List<DropItemType> into)
    {
        Add(into, DropItemType.GOLD, Between(20, 30));
        Add(into, DropItemType.DNA, Between(10, 20));
    }

    /// <summary>One boss-hit roll under the caps of 40 gold and 40 DNA per level; returns the new counts.</summary>
    public (int gold, int dna) BossHit(int gold, int dna, List<DropItemType> into)
    {
        if (R() < 40) into.Add(DropItemType.BULLET);
        if (R() < 40 && gold < 40)
        {
            into.Add(DropItemType.GOLD);
            gold++;
        }
        if (R() < 20 && dna < 40)
        {
            into.Add(DropItemType.DNA);
            dna++;
        }
        return (gold, dna);
    }

    static void Add(List<DropItemType> into, DropItemType type, int count)
    {
        for (var i = 0; i < count; i++) into.Add(type);
    }
}
