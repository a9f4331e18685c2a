namespace Grimhold;

public enum PlayingState
{
    GamePlaying = 0,
    GameWin = 1,
    GameLose = 2,
    GameQuit = 3,
    /// <summary>From creation until the opening fade ends.</summary>
    Changing = 4,
    GamePause = 5,
    GamePlot = 6,
    /// <summary>Plots and the sniper's final shot while the level winds down.</summary>
    WaitForEnd = 7,
}
