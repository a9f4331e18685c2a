using Engine;

namespace Grimhold;

/// <summary>What the tutorial's box step copies from the box page: its free box.</summary>
public interface IBoxTeachTarget
{
    Transform? TDBoxTrans { get; }
}
