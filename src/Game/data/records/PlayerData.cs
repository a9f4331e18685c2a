/*
 * Holds the player's identity, worn items and career counters as plain public fields. WriteFields
 * emits them for the save, while Counter maps a PlayerStatistics value to the matching field so
 * that callers can read or change a counter without naming it. A new counter needs a field, an
 * enum value, a line in WriteFields and a case in Counter.
 */
namespace DataCenter;

/// <summary>The player's profile, saved whole as one JSON object in this field order.</summary>
public sealed class PlayerData : ISaveRow
{
    public string? Name;
    public int Level;
    public int Experience;
    public int Role;
    public int Weapon1;
    public int Weapon2;
    public int Prop1;
    public int Prop2;
    public int Cap;
    public int Coat;
    public int Shoes;
    /// <summary>
    /// From here to GameLogonTimes the fields are the career counters that Counter can reach.
    /// </summary>
    public int LogonDays;
    public int LotteryDrawTimes;
    public int EarnGoldCoins;
    public int EarnDiamonds;
    public int KillZombieCounts;
    public int TotalShootTimes;
    public int ShootHitTimes;
    public int ShootHeadTimes;
    public int CheckpointPassedTimes;
    public int GameDuration;
    public int GameLogonTimes;

    /// <summary>
    /// Each key is the field's own name through nameof, so renaming a field also renames its saved
    /// key. A field with no line here is not written.
    /// </summary>
    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(Name), Name);
        writer.Field(nameof(Level), Level);
        writer.Field(nameof(Experience), Experience);
        writer.Field(nameof(Role), Role);
        writer.Field(nameof(Weapon1), Weapon1);
        writer.Field(nameof(Weapon2), Weapon2);
        writer.Field(nameof(Prop1), Prop1);
        writer.Field(nameof(Prop2), Prop2);
        writer.Field(nameof(Cap), Cap);
        writer.Field(nameof(Coat), Coat);
        writer.Field(nameof(Shoes), Shoes);
        writer.Field(nameof(LogonDays), LogonDays);
        writer.Field(nameof(LotteryDrawTimes), LotteryDrawTimes);
        writer.Field(nameof(EarnGoldCoins), EarnGoldCoins);
        writer.Field(nameof(EarnDiamonds), EarnDiamonds);
        writer.Field(nameof(KillZombieCounts), KillZombieCounts);
        writer.Field(nameof(TotalShootTimes), TotalShootTimes);
        writer.Field(nameof(ShootHitTimes), ShootHitTimes);
        writer.Field(nameof(ShootHeadTimes), ShootHeadTimes);
        writer.Field(nameof(CheckpointPassedTimes), CheckpointPassedTimes);
        writer.Field(nameof(GameDuration), GameDuration);
        writer.Field(nameof(GameLogonTimes), GameLogonTimes);
    }

    /// <summary>The career counter named by <paramref name="statistics"/>, as a reference to its field.</summary>
    internal ref int Counter(PlayerStatistics statistics)
    {
        // Returns the field itself, not a copy: adding 5 through a ref local for EarnDiamonds
        // changes EarnDiamonds, whereas an ordinary local would only hold the number read.
        switch (statistics)
        {
            case PlayerStatistics.LogonDays: return ref LogonDays;
            case PlayerStatistics.LotteryDrawTimes: return ref LotteryDrawTimes;
            case PlayerStatistics.EarnGoldCoins: return ref EarnGoldCoins;
            case PlayerStatistics.EarnDiamonds: return ref EarnDiamonds;
            case PlayerStatistics.KillZombieCounts: return ref KillZombieCounts;
            case PlayerStatistics.TotalShootTimes: return ref TotalShootTimes;
            case PlayerStatistics.ShootHitTimes: return ref ShootHitTimes;
            case PlayerStatistics.ShootHeadTimes: return ref ShootHeadTimes;
            case PlayerStatistics.CheckpointPassedTimes: return ref CheckpointPassedTimes;
            case PlayerStatistics.GameDuration: return ref GameDuration;
            case PlayerStatistics.GameLogonTimes: return ref GameLogonTimes;
            // A value with no case, such as 11, throws, since there is no field to refer to.
            default: throw new ArgumentOutOfRangeException(nameof(statistics));
        }
    }
}
