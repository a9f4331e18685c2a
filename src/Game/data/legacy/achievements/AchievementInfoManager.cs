/*
 * Builds the achievement groups from the configuration and supplies the numbers they are measured
 * by. Creation runs InitAll, which loads the list, makes one group per kind and points each group
 * at its current stage. JudgeAchievement then passes each kind's number to AchievementSystem,
 * which looks the group up here again and marks it complete. The groups keep their progress in the
 * preferences, so rebuilding them loses none.
 */
namespace Grimhold.Legacy;

/// <summary>Loads the older staged achievements from the resource "data/AchievementConfig" into one group per kind.</summary>
public sealed class AchievementInfoManager : Singleton<AchievementInfoManager>
{
    public const string configName = "AchievementConfig";

    static readonly AchievementType[] JudgeOrder =
    {
        AchievementType.Achievement_GetCoin, AchievementType.Achievement_GetDiamond, AchievementType.Achievement_HeadShotCount,
        AchievementType.Achievement_HighestLevel, AchievementType.Achievement_KillZombie, AchievementType.Achievement_LoginCount,
        AchievementType.Achievement_OwnGuns, AchievementType.Achievement_UpgradeGunCount,
    };

    public Dictionary<AchievementType, AchievementGroup> achieveDic = new();
    public List<AchievementInfo> achievementInfoList = new();
    public bool isInit;

    /// <summary>The older game state; nothing sets it, so its values read as 0.</summary>
    public ILegacyProgress? gameState;

    protected override void OnCreate() => InitAll();

    /// <summary>
    /// Does nothing after OnCreate has loaded the data. The flag is set before loading, so a load
    /// that throws is not repeated by calling this again.
    /// </summary>
    public override void Init()
    {
        if (!isInit)
        {
            InitAll();
        }
    }

    void InitAll()
    {
        isInit = true;
        LoadXML();
        AddAchieveDic();
        InitAchieveDic();
    }

    /// <summary>
    /// Merges the list already in memory without reading the resource again.
    /// </summary>
    public void InitConfig()
    {
        AddAchieveDic();
        InitAchieveDic();
    }

    public void LoadXML() => achievementInfoList = XmlHelper.ParseFileTextAsset<List<AchievementInfo>>(configName);

    public void AddAchieveDic()
    {
        foreach (var info in achievementInfoList)
        {
            // The first entry of a kind wins. Groups already present are kept on a repeated call,
            // so references held by cells stay valid, but they also keep their old stage list.
            achieveDic.TryAdd(info.AchiveType, new AchievementGroup(info));
        }
    }

    public void InitAchieveDic()
    {
        foreach (var group in achieveDic.Values)
        {
            // Index of the last stage: 3 stages give 2 and an empty list gives -1, in which case
            // the test below fails and nextItem stays null.
            group.totalProcess = group.achievementInfo.AchiItems.Length - 1;
            if (group.currentIndex <= group.totalProcess && group.currentIndex >= 0)
            {
                group.nextItem = group.achievementInfo.AchiItems[group.currentIndex];
            }
        }
    }

    /// <summary>
    /// Finds a stage that is reached but not yet claimed. A fully claimed achievement has both
    /// flags set and is left out.
    /// </summary>
    public bool IsAchievementComplete() => achieveDic.Values.Any(group => group.isComplete && !group.isReceive);

    public void SetRedPointShow() => _ = IsAchievementComplete();

    public AchievementGroup? GetAchieveGroup(AchievementType kind) => achieveDic.GetValueOrDefault(kind);

    public Dictionary<AchievementType, AchievementGroup> GetAchieveGatherDic() => achieveDic;

    /// <summary>
    /// A source that is absent counts as 0, as does a kind without an arm, so progress stays at 0
    /// instead of failing.
    /// </summary>
    public int GetNumByAchieveType(AchievementType kind) => kind switch
    {
        AchievementType.Achievement_KillZombie => Singleton<DynamicData>.Instance?.totalKillNum ?? 0,
        AchievementType.Achievement_HeadShotCount => Singleton<DynamicData>.Instance?.totalHeadShotNum ?? 0,
        AchievementType.Achievement_GetCoin => gameState?.Cash ?? 0,
        AchievementType.Achievement_GetDiamond => gameState?.Diamond ?? 0,
        AchievementType.Achievement_HighestLevel => gameState?.GetCompleteLevelNum() ?? 0,
        AchievementType.Achievement_OwnGuns => gameState?.GetOwnedWeaponNum() ?? 0,
        AchievementType.Achievement_UpgradeGunCount => gameState?.GetOwnedWeaponUpgradeLevels() ?? 0,
        _ => 0,
    };

    public void JudgeAchievement()
    {
        foreach (var kind in JudgeOrder)
        {
            // A kind missing from the configuration has no group and is passed over there.
            AchievementSystem.Instance.CalculateAchievement(kind, GetNumByAchieveType(kind));
        }
    }

    /// <summary>A development aid: writes a sample list to the data folder's resource copy.</summary>
    public void TestParseXML()
    {
        var sample = new List<AchievementInfo>
        {
            new(AchievementType.Achievement_GetCoin, "name", "desc", new[] { new AchievementItem(100, "10_15") }),
        };
        XmlHelper.SaveFile(Path.Combine(GameConfig.DataDirectory + "/Resources/data/", configName + ".xml"), sample);
    }
}
