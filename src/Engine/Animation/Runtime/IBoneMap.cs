namespace Engine;

/// <summary>
/// Gives the animator a model's bones by role, so clips written for roles play on any rig and keep playing
/// when bone objects are renamed. Implemented by a component on the animator's object.
/// </summary>
public interface IBoneMap
{
    Transform? FindBone(string role);

    /// <summary>Factor applied to the offsets of relative position tracks (the model's size against the clips').</summary>
    float PositionScale { get; }
}
