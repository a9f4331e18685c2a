namespace Grimhold;

/// <summary>The running level's playing state; the first five of <c>GamePlaying</c>'s peers pause the level, the others are stored only.</summary>
public enum PlayingState
{
    GamePlaying = 0,
    GameWin = 1,
    GameLose = 2,
    GameQuit = 3,
    Changing = 4,
    GamePause = 5,
    GamePlot = 6,
    WaitForEnd = 7,
}
