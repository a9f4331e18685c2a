using Engine;

namespace Grimhold;

/// <summary>A state of a scene object: switched on, or playing an animation state with a sound. Nothing reads it.</summary>
public sealed class SceneObjectState
{
    public SceneObject? obj;
    public SetMode mode;
    public string aniName = "";
    public AudioClip? clip;
}
