namespace DataCenter;

/// <summary>Forgets every loaded manager so the next use loads tables and saved state afresh (a new process, in tests).</summary>
internal static class DataManagers
{
    public static void UnloadAll()
    {
        ItemDataManager.Unload();
        CheckpointDataManager.Unload();
        PlayerDataManager.Unload();
        GameLogManager.Unload();
        EnemyDataManager.Unload();
        AssetDownloadManager.Unload();
        DialogueDataManager.Unload();
        WeaponDataManager.Unload();
        EquipmentDataManager.Unload();
        PropDataManager.Unload();
        DebrisDataManager.Unload();
        RoleDataManager.Unload();
        StoreDataManager.Unload();
        AchievementDataManager.Unload();
        DailyMissionSystem.Unload();
        LogonAwardSystem.Unload();
        WeaponPartSystem.Unload();
        TalentDataManager.Unload();
        BoxDataManager.Unload();
        EachLevelGiftSystem.Unload();
        LevelPassGiftSystem.Unload();
        GameTeachingSystem.Unload();
    }
}
