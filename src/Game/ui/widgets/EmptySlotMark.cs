using Engine;

namespace Grimhold;

/// <summary>
/// Shows <see cref="mark"/> (a faint plus and "Empty") while the slot's <see cref="watched"/> icon is hidden, so an empty
/// slot reads as one to fill instead of a blank grey box. It sits on the slot, which stays active.
/// </summary>
public sealed class EmptySlotMark : Component
{
    public SceneObject? watched;
    public SceneObject? mark;

    protected override void OnLateStep()
    {
        if (watched is null || mark is null) return;
        var empty = !watched.ActiveSelf;
        if (mark.ActiveSelf != empty) mark.SetActive(empty);
    }
}
