namespace Grimhold;

/// <summary>The icon kinds of the in-level minimap.</summary>
public enum IconType
{
    Role = 0,
    Enemy = 1,
    NPC_Mission = 2,
    NPC_Mission_Complete = 3,
    MissionTarget = 4,
    IconCount = 5,
}
