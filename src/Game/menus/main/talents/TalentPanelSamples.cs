using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Sample states for looking at the talent tab (<c>--page FunctionPage:Talent</c>) on a fresh profile: the
/// first talent mastered, the second part learnt, the tutorial done and DNA for a few more points.
/// </summary>
public static class TalentPanelSamples
{
    public const int SampleDna = 400;

    /// <summary>Seeds the samples unless the role's tree has points spent already.</summary>
    public static bool SeedIfFresh()
    {
        var tree = TalentPanel.RoleTree();
        if (TalentDataManager.GetCurrentPoints(tree, 0) > 0) return false;
        if (TalentDataManager.GetTalentData(tree, 1, 1) is { } first)
        {
            for (var i = 0; i < first.MaxLevel; i++) TalentDataManager.Upgrade(first.ID);
        }
        if (TalentDataManager.GetTalentData(tree, 1, 2) is { } second)
        {
            for (var i = 0; i < 2; i++) TalentDataManager.Upgrade(second.ID);
        }
        if (Singleton<GlobalData>.Instance is { } global) global.FirstTalent = 0;
        ItemDataManager.Refund(CommonDataType.DNA, SampleDna);
        ItemPurse.RefreshTopBar();
        Log.Debug("Talent tab samples: a mastered talent, a learnt one and some DNA.");
        return true;
    }
}
