/*
 * Builds data tables as XML text for tests to hand to a DataScope, and reads back the progress of
 * an achievement. Table turns attribute strings into one document, and Items uses it for a group
 * of tables whose IDs refer to each other. Items builds a new dictionary on each call, so a test
 * can add or replace a table in its copy without affecting another test.
 */
namespace Game.Tests.Data;

/// <summary>Small tables for the managers whose shipped tables come with later content, so routing can be observed.</summary>
public static class FixtureTables
{
    /// <summary>
    /// The root element is the name with an s added: Table("RoleData", ...) gives RoleDatas with
    /// one RoleData child per row, and no rows give an empty root. Each row is pasted in as it
    /// stands, so it must be valid attribute text with special characters already escaped.
    /// </summary>
    public static string Table(string name, params string[] rows)
        => $"<{name}s>\n" + string.Concat(rows.Select(row => $"  <{name} {row} />\n")) + $"</{name}s>\n";

    /// <summary>
    /// Linked rows must change together: gun 2005 names fragment 8005, and DebrisData row 8005
    /// points back to item 2005. ItemID and ItemCount are parallel lists, so store row 9030 pairs
    /// item 2005 with 1 and item 2 with 50. AttributeValue is indexed by level, with 0 in front for
    /// a piece not yet made: 3001 has 100 at level 1 and 140 at level 5.
    /// </summary>
    public static Dictionary<string, string> Items() => new()
    {
        ["WeaponData"] = Table("WeaponData",
            "ID=\"2001\" Prefab=\"AK47\" Quality=\"1\" BasicPower=\"120\" Type=\"4\"",
            "ID=\"2002\" Prefab=\"HUDSON\" Quality=\"1\" BasicPower=\"90\" Type=\"2\"",
            "ID=\"2005\" Prefab=\"M4\" Quality=\"2\" BasicPower=\"250\" Type=\"4\" DebrisID=\"8005\" RequiredDebris=\"10\"",
            "ID=\"2010\" Prefab=\"M60\" Quality=\"3\" BasicPower=\"500\" Type=\"5\" DebrisID=\"8010\" RequiredDebris=\"20\""),
        ["PropData"] = Table("PropData",
            "ID=\"4001\" Type=\"1\"",
            "ID=\"4002\" Type=\"2\" DebrisID=\"8402\" RequiredDebris=\"5\"",
            "ID=\"4003\" Type=\"4\""),
        ["DebrisData"] = Table("DebrisData",
            "ID=\"8005\" ItemID=\"2005\"",
            "ID=\"8010\" ItemID=\"2010\"",
            "ID=\"8402\" ItemID=\"4002\""),
        ["RoleData"] = Table("RoleData", "ID=\"1001\"", "ID=\"1002\"", "ID=\"1003\""),
        ["EquipmentData"] = Table("EquipmentData",
            "ID=\"3001\" Quality=\"1\" SetID=\"1\" Part=\"1\" AttributeType=\"1\" AttributeValue=\"0,100,110,120,130,140\"",
            "ID=\"3002\" Quality=\"1\" SetID=\"1\" Part=\"2\" AttributeType=\"1\" AttributeValue=\"0,50,55,60,65,70\"",
            "ID=\"3003\" Quality=\"1\" SetID=\"1\" Part=\"3\" AttributeType=\"7\" AttributeValue=\"0,20,22,24,26,28\"",
            "ID=\"3004\" Quality=\"2\" SetID=\"2\" Part=\"1\" AttributeType=\"5\" AttributeValue=\"0,3,4,5,6,7\"",
            "ID=\"3005\" Quality=\"2\" SetID=\"2\" Part=\"2\" AttributeType=\"5\" AttributeValue=\"0,5,6,7,8,9\"",
            "ID=\"3006\" Quality=\"2\" SetID=\"2\" Part=\"3\" AttributeType=\"6\" AttributeValue=\"0,10,11,12,13,14\""),
        ["EquipmentSetData"] = Table("EquipmentSetData",
            "ID=\"1\" Type=\"1\" Value=\"10\"",
            "ID=\"2\" Type=\"5\" Value=\"10\""),
        ["StoreData"] = Table("StoreData",
            "ID=\"9001\" Type=\"1\" ItemID=\"1\" ItemCount=\"1000\"",
            "ID=\"9030\" Type=\"5\" Tag=\"0\" ItemID=\"2005,2\" ItemCount=\"1,50\"",
            "ID=\"9041\" Type=\"5\" Tag=\"0\" ItemID=\"2010,2005\" ItemCount=\"1,1\"",
            "ID=\"9050\" Type=\"4\" Tag=\"1\" ItemID=\"9050,3\" ItemCount=\"1,10\""),
        ["AchievementData"] = Table("AchievementData",
            "ID=\"1\" Type=\"24\" Tag=\"1\" TargetValue=\"100,1000\" AwardItem=\"2,2\" AwardCount=\"10,20\"",
            "ID=\"2\" Type=\"25\" Tag=\"1\" TargetValue=\"100\" AwardItem=\"2\" AwardCount=\"10\"",
            "ID=\"3\" Type=\"6\" Tag=\"1\" TargetValue=\"100\" AwardItem=\"2\" AwardCount=\"10\"",
            "ID=\"4\" Type=\"11\" Tag=\"1\" TargetValue=\"5\" AwardItem=\"2\" AwardCount=\"10\"",
            "ID=\"5\" Type=\"1\" Tag=\"1\" TargetValue=\"10\" AwardItem=\"2\" AwardCount=\"10\"",
            "ID=\"6\" Type=\"27\" Tag=\"1\" TargetValue=\"7\" AwardItem=\"2\" AwardCount=\"10\"",
            "ID=\"7\" Type=\"23\" Tag=\"1\" TargetValue=\"3\" AwardItem=\"2\" AwardCount=\"10\""),
        ["LogonAward"] = Table("LogonAward",
            "ID=\"1\" AwardItem=\"1\" AwardCount=\"500\"",
            "ID=\"2\" AwardItem=\"2\" AwardCount=\"10\"",
            "ID=\"3\" AwardItem=\"3\" AwardCount=\"20\""),
        ["DailyMission"] = Table("DailyMission",
            "ID=\"1\" Type=\"4\" TargetValue=\"50\" LevelRange=\"1,10\" AwardID=\"1\" AwardCount=\"500\"",
            "ID=\"2\" Type=\"5\" TargetValue=\"10\" LevelRange=\"6,48\" AwardID=\"2\" AwardCount=\"5\""),
    };

    /// <summary>
    /// Gives -1 when there is no achievement of the type, so a test that expects 0 for one without
    /// progress cannot pass on a missing row.
    /// </summary>
    public static int Achievement(DataCenter.AchievementType type)
        => DataCenter.AchievementDataManager.GetAchievementData(type)?.CurrentValue ?? -1;
}
