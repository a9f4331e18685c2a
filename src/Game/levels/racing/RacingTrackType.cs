namespace RacingMode;

/// <summary>A content label for track pieces; no behaviour reads it.</summary>
public enum RacingTrackType
{
    Decoration = 0,
    Block = 1,
}
