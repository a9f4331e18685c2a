namespace DataCenter;

/// <summary>Row key of the enemy stat table.</summary>
public enum EnemyDataType
{
    NONE = 0,
    NORMAL = 1,
    RED_EYE = 2,
    ARMORED = 3,
    ARMED = 4,
    BUTCHER = 5,
    BOMBER = 6,
    SPITTER = 7,
    DESPOT = 8,
    BOSS_BOMBER = 9,
    BOSS_BUTCHER = 10,
    BOMBER2 = 11,
    DATATYPE_NUM = 12,
}
