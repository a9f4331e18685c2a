using Engine;

namespace Grimhold;

/// <summary>A placed scene object that exists only in the levels of its mask.</summary>
public sealed class SceneObjectInfo : BindLevel
{
    public SceneObject? obj;
}
