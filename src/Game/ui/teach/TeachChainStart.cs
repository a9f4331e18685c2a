using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// A developer route into the hub's tutorial chains (<c>--page UITeachPage:CHAIN</c>): a profile still before the
/// chain's level has every main-line level before it won, then the hub opens there and starts the chain as it
/// would for a player who got there by playing. A profile already past that level is left as it is.
/// </summary>
public static class TeachChainStart
{
    public static readonly IReadOnlyDictionary<string, (ChapterEnum Chapter, int Index)> Chains = new Dictionary<string, (ChapterEnum, int)>
    {
        ["Grenade"] = (ChapterEnum.CHAPTERNAME_01, 3),
        ["Weapon"] = (ChapterEnum.CHAPTERNAME_01, 4),
        ["Talent"] = (ChapterEnum.CHAPTERNAME_01, 8),
        ["Equipment"] = (ChapterEnum.CHAPTERNAME_01, 10),
        ["Box"] = (ChapterEnum.CHAPTERNAME_02, 1),
    };

    public const string DefaultChain = "Grenade";

    /// <summary>Wins the main line up to the chain's level; false (logged) when the profile is past it or the name is unknown.</summary>
    public static bool AdvanceTo(string chain)
    {
        if (!Chains.TryGetValue(chain, out var at))
        {
            Log.Warning($"Tutorial chain '{chain}' is not one of {string.Join(", ", Chains.Keys)}.");
            return false;
        }
        var line = CheckpointDataManager.GetMainLineList();
        var target = line.FindIndex(level => level.Chapters == at.Chapter && level.Index == at.Index);
        var current = CheckpointDataManager.GetCurrentCheckpoint();
        var now = current is null ? line.Count : line.IndexOf(current);
        if (target < 0 || now > target)
        {
            Log.Warning($"Tutorial chain {chain}: the profile is past chapter {(int)at.Chapter} level {at.Index}; nothing changed.");
            return false;
        }
        for (var i = now; i < target; i++) CheckpointDataManager.SetCheckpointPassed(line[i]);
        Log.Debug($"Tutorial chain {chain}: the profile is at chapter {(int)at.Chapter} level {at.Index}.");
        return true;
    }
}
