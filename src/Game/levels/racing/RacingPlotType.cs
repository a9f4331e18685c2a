/*
 * RacingPlotAction.Begin chooses by these what happens once StartTime has passed.
 */
namespace RacingMode;

public enum RacingPlotType
{
    Dialogue = 0,
    Action = 1,
    Visible = 2,
}
