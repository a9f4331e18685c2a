/*
 * Identifies the broadcasts that GlobalMessage passes to its registered handlers.
 */
namespace Grimhold;

public enum MessageType
{
    LanguageChanged = 0,
    PlayerChargeOver = 1,
    SniperHeadShot = 2,
    SniperKillMissionTarget = 3,
    SensitivityChanged = 4,
}
