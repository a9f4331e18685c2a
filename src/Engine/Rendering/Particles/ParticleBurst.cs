namespace Engine;

/// <summary>
/// A number of particles emitted at once at <see cref="Time"/> seconds into each cycle of the system,
/// repeated <see cref="Cycles"/> times <see cref="Interval"/> apart. A <see cref="MaxCount"/> above
/// <see cref="Count"/> picks the number at random in between.
/// </summary>
public sealed class ParticleBurst
{
    public float Time;
    public int Count = 10;
    public int MaxCount;
    public int Cycles = 1;
    public float Interval = 0.1f;
}
