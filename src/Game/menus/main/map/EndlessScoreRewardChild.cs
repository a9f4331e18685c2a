using Engine;

namespace Grimhold;

/// <summary>A score-reward row of the endless page; the rows carry only their laid-out content.</summary>
public sealed class EndlessScoreRewardChild : Component
{
}
