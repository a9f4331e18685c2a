/*
 * Keeps running counters of play events and marks achievements complete when a number reaches an
 * entry's limit. Event methods such as GotNewWeapon and KillEnemy raise a counter and then run the
 * checks that depend on it; the checks all end in CheckAchievemnet, which finds the entry by its
 * enum value. Other checks, such as those for cash and level, are run by the caller with its own
 * number. Save and Load move the counters and entry flags through a binary stream and must keep
 * the same order.
 */
namespace Grimhold;

/// <summary>
/// The oldest fixed set of sixteen achievements with its counters, saved as a 56-byte binary
/// record. Its list holds the same sixteen entries the constructor creates, so the checks have
/// something to mark (the older design indexed an unfilled list).
/// </summary>
public sealed class AchievementState
{
    /// <summary>
    /// Must equal the number of AchieveType members, since the constructor casts 0 to 15 to that
    /// enum. It also sets the record size: 6 counters of 4 bytes plus 16 entries of 2 flags give 24
    /// + 32 = 56.
    /// </summary>
    public const int ACHIEVEMENT_COUNT = 16;

    public int score;
    public int newWeaponsGot;
    public int newAvatarGot;
    public int enemyKills;
    public int sawKills;
    public int loseTimes;
    public int upgradeTimes;
    /// <summary>
    /// Shares its entry objects with achieveList, so a flag set through one is seen through the
    /// other.
    /// </summary>
    public AchievementInfo[] acheivements = new AchievementInfo[ACHIEVEMENT_COUNT];
    public ScoreInfo scoreInfo = new();
    /// <summary>
    /// Position i must hold the entry of type i, because lookups index by the enum value; sorting
    /// or removing entries would mark the wrong achievement.
    /// </summary>
    public List<AchievementInfo> achieveList;

    public AchievementState()
    {
        for (int i = 0; i < ACHIEVEMENT_COUNT; i++)
        {
            acheivements[i] = new AchievementInfo { type = (AchieveType)i };
        }

        // Copies the references and not the entries, so this has to come after the loop that fills
        // the array.
        achieveList = new List<AchievementInfo>(acheivements);
    }

    /// <summary>
    /// Marks the entry once num reaches its upperlimit: with a limit of 40, 39 leaves it open and
    /// 40 completes it. A completed entry stays complete here, even if a later num is smaller.
    /// </summary>
    public void CheckAchievemnet(AchieveType type, int num)
    {
        var entry = achieveList[(int)type];
        if (!entry.complete && num >= entry.upperlimit)
        {
            entry.complete = true;
        }
    }

    public void GotNewWeapon()
    {
        // The counter goes up before the checks, so the weapon just gained counts towards all
        // three achievements.
        newWeaponsGot += 1;
        CheckAchievemnet_NewBattleAbility();
        CheckAchievemnet_WeaponHouseware();
        CheckAchievemnet_WeaponCollector();
    }

    public void GotNewAvatar()
    {
        newAvatarGot += 1;
        CheckAchievemnet_Avatar();
        CheckAchievemnet_AvatarMaster();
    }

    public void UpgradeTenTimes()
    {
        upgradeTimes += 1;
        CheckAchievemnet_Upgrade();
        CheckAchievemnet_UpgradeMaster();
    }

    /// <summary>A kill; with the gun in hand a saw it also counts for the saw killers.</summary>
    public void KillEnemy(WeaponType gunInHand = WeaponType.NoGun)
    {
        enemyKills += 1;
        if (gunInHand == WeaponType.Saw)
        {
            // Raised only for the saw, and before its check, so this kill is included. The checks
            // below run for any weapon, since they use enemyKills.
            sawKills += 1;
            CheckAchievemnet_SawKillers();
        }

        CheckAchievemnet_TookAShoot();
        CheckAchievemnet_Killer();
    }

    /// <summary>
    /// Only counts; loseTimes is compared when CheckAchievemnet_NeverGiveUp is called.
    /// </summary>
    public void LoseGame() => loseTimes += 1;

    public void AddScore(int add) => score += add;

    /// <summary>
    /// Sets the score in scoreInfo and leaves the running total in score as it is.
    /// </summary>
    public void SubmitScore(int value) => scoreInfo.score = value;

    public void CheckAchievemnet_NewBattleAbility() => CheckAchievemnet(AchieveType.NewBattleAbility, newWeaponsGot);

    public void CheckAchievemnet_WeaponHouseware() => CheckAchievemnet(AchieveType.WeaponStore, newWeaponsGot);

    public void CheckAchievemnet_WeaponCollector() => CheckAchievemnet(AchieveType.WeaponCollector, newWeaponsGot);

    public void CheckAchievemnet_Avatar() => CheckAchievemnet(AchieveType.NewAvatarGot, newAvatarGot);

    public void CheckAchievemnet_AvatarMaster() => CheckAchievemnet(AchieveType.AvatarMaster, newAvatarGot);

    /// <summary>
    /// Passes 1 because the event itself is the progress; BraveHeart and WeaponMaster do the same.
    /// </summary>
    public void CheckAchievemnet_Upgrade() => CheckAchievemnet(AchieveType.Upgrade, 1);

    public void CheckAchievemnet_UpgradeMaster() => CheckAchievemnet(AchieveType.UpgradeMaster, upgradeTimes);

    public void CheckAchievemnet_SawKillers() => CheckAchievemnet(AchieveType.SawKillers, sawKills);

    public void CheckAchievemnet_TookAShoot() => CheckAchievemnet(AchieveType.TookAShoot, enemyKills);

    public void CheckAchievemnet_Killer() => CheckAchievemnet(AchieveType.Killer, enemyKills);

    public void CheckAchievemnet_BraveHeart() => CheckAchievemnet(AchieveType.BraveHeart, 1);

    /// <summary>
    /// Cash is not kept in this class, so the caller hands in the current amount; the two level
    /// checks below work alike.
    /// </summary>
    public void CheckAchievemnet_RichMan(int cash) => CheckAchievemnet(AchieveType.RichMan, cash);

    public void CheckAchievemnet_Survivior(int level) => CheckAchievemnet(AchieveType.Survivior, level);

    public void CheckAchievemnet_LastSurvivior(int level) => CheckAchievemnet(AchieveType.LastSurvivior, level);

    public void CheckAchievemnet_WeaponMaster() => CheckAchievemnet(AchieveType.WeaponMaster, 1);

    public void CheckAchievemnet_NeverGiveUp() => CheckAchievemnet(AchieveType.NeverGiveUp, loseTimes);

    /// <summary>
    /// Gives the progress behind an achievement from the stored counters. BraveHeart and
    /// WeaponMaster have no counter and show 1 or 0 from their flag; RichMan and the two survivor
    /// types give 0, since their numbers come from the caller and are not stored.
    /// </summary>
    public int GetCurNumByAchieveType(AchieveType type) => type switch
    {
        AchieveType.NewBattleAbility or AchieveType.WeaponStore or AchieveType.WeaponCollector => newWeaponsGot,
        AchieveType.SawKillers => sawKills,
        AchieveType.TookAShoot or AchieveType.Killer => enemyKills,
        AchieveType.BraveHeart or AchieveType.WeaponMaster => achieveList[(int)type].complete ? 1 : 0,
        AchieveType.NewAvatarGot or AchieveType.AvatarMaster => newAvatarGot,
        AchieveType.UpgradeMaster or AchieveType.Upgrade => upgradeTimes,
        AchieveType.NeverGiveUp => loseTimes,
        _ => 0,
    };

    /// <summary>
    /// Hands out the live list, so changes a caller makes to it or its entries act on this state.
    /// </summary>
    public List<AchievementInfo> GetAchievementInfoList() => achieveList;

    public void LoadAchievementConfig()
    {
    }

    public void SubmitAllToGameCenter()
    {
    }

    /// <summary>The 56-byte record: six counters (little-endian), then submitting and complete of each entry.</summary>
    public void Save(BinaryWriter writer)
    {
        // The order here is the file format and differs from the order of the field declarations;
        // Load reads the same sequence, so a change must be made in both.
        foreach (int value in new[] { score, newWeaponsGot, enemyKills, loseTimes, newAvatarGot, upgradeTimes })
        {
            writer.Write(value);
        }

        foreach (var entry in achieveList)
        {
            writer.Write(entry.submitting);
            writer.Write(entry.complete);
        }
    }

    /// <summary>
    /// Overwrites the existing entries in place, which keeps the array and the list on the same
    /// objects. A stream that ends early throws, and the values read until then stay changed.
    /// </summary>
    public void Load(BinaryReader reader)
    {
        score = reader.ReadInt32();
        newWeaponsGot = reader.ReadInt32();
        enemyKills = reader.ReadInt32();
        loseTimes = reader.ReadInt32();
        newAvatarGot = reader.ReadInt32();
        upgradeTimes = reader.ReadInt32();
        foreach (var entry in achieveList)
        {
            entry.submitting = reader.ReadBoolean();
            entry.complete = reader.ReadBoolean();
        }
    }
}
