using DataCenter;

namespace Grimhold.Tests.Menus;

/// <summary>Puts the player at a point of the main line, in memory.</summary>
public static class Progress
{
    /// <summary>Every main-line level before the one with <paramref name="id"/> passed, that one and later ones not.</summary>
    public static void SetCurrent(int id)
    {
        var line = CheckpointDataManager.GetMainLineList();
        var at = line.FindIndex(level => level.ID == id);
        Assert.True(at >= 0, $"no main-line level {id}");
        for (var i = 0; i < line.Count; i++) line[i].Passed = i < at;
        Assert.Equal(id, CheckpointDataManager.GetCurrentCheckpoint()!.ID);
    }
}
