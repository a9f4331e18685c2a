using Engine;

namespace Grimhold;

/// <summary>A scene object with a level mask (player spawn points).</summary>
public sealed class BindAbleObject : BindLevel
{
    public SceneObject? bindObject;

    public BindAbleObject()
    {
    }

    public BindAbleObject(SceneObject obj) => bindObject = obj;
}
