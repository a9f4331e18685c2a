namespace DataCenter;

/// <summary>
/// The playable characters: price, talent tree, hit points, speed, passive masteries and finisher
/// skills, and per role whether it is available, its level and its new tag.
/// </summary>
public static class RoleDataManager
{
    public const string SaveKey = "RoleDatas";
    public const string FirstRunFlag = "InitRoleDataManager";
    public const int StartingRole = 1001;

    /// <summary>
    /// Role levels only lengthen the next upgrade; the countdown label completes an upgrade whenever
    /// it finds its (never started) countdown run out, so levels stop here instead of growing each frame.
    /// </summary>
    public const int MaxRoleLevel = 10;

    static readonly SavedRows<RoleData, RoleSaveData> Saved = new(SaveKey, FirstRunFlag,
        role => new RoleSaveData { ID = role.ID, Level = role.Level, Enable = role.Enable, isNew = role.isNew },
        (rows, saved) => SavedRowMatching.ById(rows, role => role.ID, saved, row => row.ID, (role, row) =>
        {
            role.Enable = row.Enable;
            role.Level = row.Level;
            role.isNew = row.isNew;
        }, lastWins: true));

    static Tables? tables;

    public static List<RoleData> Roles => Data.Roles;

    public static List<RoleAttribute> Attributes => Data.Attributes;

    static Tables Data => tables ?? Load();

    public static RoleData? GetRoleData(int id) => Data.Roles.Find(role => role.ID == id);

    public static RoleAttribute? GetRoleAttribute(int id) => Data.Attributes.Find(attribute => attribute.ID == id);

    /// <summary>The role's finisher skills (<paramref name="isQTE"/>) or its passives, in the role's order; unknown IDs are skipped.</summary>
    public static List<RoleAttribute> GetAttribute(RoleData role, bool isQTE)
    {
        var result = new List<RoleAttribute>();
        foreach (int id in role.Attributes ?? new List<int>())
        {
            if (GetRoleAttribute(id) is { } attribute && attribute.IsFinisher == isQTE)
            {
                result.Add(attribute);
            }
        }

        return result;
    }

    /// <summary>
    /// Makes the role available and new, counts it once for FAMILY_PORTRAIT and marks packs whose
    /// contents are now owned. Granting a role that is already available changes nothing.
    /// </summary>
    public static void Unlcok(int id)
    {
        var role = GetRoleData(id);
        if (role == null || role.Enable)
        {
            return;
        }

        role.Enable = true;
        role.isNew = true;
        AchievementDataManager.SetAchievementValue(AchievementType.FAMILY_PORTRAIT, 1);
        StoreDataManager.SetGiftPurchased(id);
        Save();
    }

    /// <summary>One level up, up to <see cref="MaxRoleLevel"/>; the result says whether the level rose.</summary>
    public static bool Upgrade(int id)
    {
        var role = GetRoleData(id);
        if (role == null || role.Level >= MaxRoleLevel)
        {
            return false;
        }

        role.Level += 1;
        Save();
        return true;
    }

    public static void RemoveNewTag(int id)
    {
        if (GetRoleData(id) is { } role)
        {
            role.isNew = false;
            Save();
        }
    }

    /// <summary>Seconds of the role's next upgrade: √level × 100, truncated (level 1: 100, level 2: 141, level 4: 200).</summary>
    public static int GetUpgradeTime(int id) => (int)(Math.Sqrt(GetRoleData(id)?.Level ?? 1) * 100.0);

    public static int GetRoleHp(int id) => GetRoleData(id)?.HP ?? 0;

    static void Save() => Saved.Save(Data.Roles);

    static Tables Load()
    {
        var loaded = new Tables(
            DataManager.ParseXmlData<RoleData>("RoleData"),
            DataManager.ParseXmlData<RoleAttribute>("RoleAttribute"));
        tables = loaded;
        Saved.Load(loaded.Roles, roles =>
        {
            foreach (var role in roles)
            {
                role.Level = 1;
                role.Enable = role.ID == StartingRole;
            }
        });

        return loaded;
    }

    internal static void Unload() => tables = null;

    sealed class Tables
    {
        public Tables(List<RoleData> roles, List<RoleAttribute> attributes)
        {
            Roles = roles;
            Attributes = attributes;
        }

        public List<RoleData> Roles { get; }

        public List<RoleAttribute> Attributes { get; }
    }
}
