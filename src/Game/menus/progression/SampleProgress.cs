using DataCenter;

namespace Grimhold;

/// <summary>Puts a developer sample's profile at a point of the main line, as playing there would have.</summary>
public static class SampleProgress
{
    /// <summary>Wins every main-line level before <paramref name="level"/>; levels already won stay as they are.</summary>
    public static void WinMainLineBefore(CheckpointData level)
    {
        foreach (var earlier in CheckpointDataManager.GetMainLineList())
        {
            if (earlier.ID >= level.ID) break;
            CheckpointDataManager.SetCheckpointPassed(earlier);
        }
    }
}
