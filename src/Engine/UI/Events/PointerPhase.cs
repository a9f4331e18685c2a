namespace Engine;

/// <summary>Where a pointer is in its press: hovering (a mouse without a button down), or a touch's phases.</summary>
public enum PointerPhase
{
    Hover,
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
