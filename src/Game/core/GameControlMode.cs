namespace Grimhold;

/// <summary>How the player fires: while the crosshair rests on an enemy, or while a finger holds the fire button.</summary>
public enum GameControlMode
{
    AUTOFIRE = 0,
    MANUALFIRE = 1,
}
