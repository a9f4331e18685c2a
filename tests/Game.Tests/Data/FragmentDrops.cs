using DataCenter;
using Grimhold;

namespace Game.Tests.Data;

/// <summary>A won level's fragment drops as the drop generator allows them: at most two a level and four a day, thinning as the collection fills; none before chapter 1 level 5.</summary>
public static class FragmentDrops
{
    /// <summary>Rolls the drops of one level; the number of fragments collected.</summary>
    public static int Roll(GlobalData data, Random random)
    {
        var current = CheckpointDataManager.GetCurrentCheckpoint()!;
        if (current.Chapters == ChapterEnum.CHAPTERNAME_01 && current.Index < 5)
        {
            return 0;
        }

        int collected = 0;
        for (int i = 0; i < 2 && data.DebrisDropCount <= 3 && DebrisDataManager.HasDebris(); i++)
        {
            float have = DebrisDataManager.GetCurrentDebrisCount();
            float total = DebrisDataManager.GetTotalDebrisCount();
            if (random.NextDouble() >= 0.4 * (1 - have / total))
            {
                continue;
            }

            data.DebrisDropCount += 1;
            if (DebrisDataManager.CollectDropDebris(random) != null)
            {
                collected++;
            }
        }

        return collected;
    }
}
