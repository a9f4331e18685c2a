using Engine;

namespace RacingMode;

/// <summary>A placeholder the racing content may carry; the race builds its track itself.</summary>
public sealed class RacingTrackManager : Component
{
    public void CreateTracks()
    {
    }
}
