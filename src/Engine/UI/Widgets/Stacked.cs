namespace Engine;

/// <summary>
/// Marks a node (and what lies under it) as laid over another control on purpose: a badge on a card's corner, an
/// icon on a button, a red dot. Layout checks let a stacked node overlap what it sits on; nothing else reads it.
/// </summary>
public sealed class Stacked : Component
{
}
