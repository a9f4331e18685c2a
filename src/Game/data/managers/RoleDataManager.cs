namespace DataCenter;

/// <summary>
/// The playable characters. This holds what the item registry needs; attributes, prices and
/// upgrades join it later.
/// </summary>
public static class RoleDataManager
{
    public const string SaveKey = "RoleDatas";
    public const string FirstRunFlag = "InitRoleDataManager";
    public const int StartingRole = 1001;

    static List<RoleData>? roles;

    public static List<RoleData> Roles => roles ?? Load();

    public static RoleData? GetRoleData(int id) => Roles.Find(role => role.ID == id);

    /// <summary>Seconds of the role's next upgrade: √(level × 100), truncated (level 1: 100, level 4: 200).</summary>
    public static int GetUpgradeTime(int id) => (int)Math.Sqrt((GetRoleData(id)?.Level ?? 1) * 100.0);

    /// <summary>Makes the role available and new, counts it for FAMILY_PORTRAIT and marks packs whose contents are now owned.</summary>
    public static void Unlcok(int id)
    {
        var role = GetRoleData(id);
        if (role == null)
        {
            return;
        }

        role.Enable = true;
        role.isNew = true;
        AchievementDataManager.SetAchievementValue(AchievementType.FAMILY_PORTRAIT, 1);
        StoreDataManager.SetGiftPurchased(id);
        Save();
    }

    static void Save()
    {
        var rows = Roles.ConvertAll(role => new RoleSaveData { ID = role.ID, Level = role.Level, Enable = role.Enable, isNew = role.isNew });
        DataManager.SaveToJson(SaveKey, rows);
    }

    static List<RoleData> Load()
    {
        var loaded = DataManager.ParseOptionalXmlData<RoleData>("RoleData");
        roles = loaded;
        var saved = DataManager.ReadSavedRowsUnlessFirstRun<RoleSaveData>(FirstRunFlag, SaveKey);
        if (saved == null)
        {
            foreach (var role in loaded)
            {
                role.Enable = role.ID == StartingRole;
            }

            Save();
            return loaded;
        }

        SavedRowMatching.ById(loaded, role => role.ID, saved, row => row.ID, (role, row) =>
        {
            role.Enable = row.Enable;
            role.Level = row.Level;
            role.isNew = row.isNew;
        }, lastWins: true);

        return loaded;
    }

    internal static void Unload() => roles = null;
}
