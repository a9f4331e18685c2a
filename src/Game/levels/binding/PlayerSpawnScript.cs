using Engine;

namespace Grimhold;

/// <summary>The player spawn points of a scene, each with its mask; the first enabled entry wins.</summary>
public sealed class PlayerSpawnScript : Component
{
    public List<BindAbleObject> allPlayerSpawn = [];

    public SceneObject? GetPlayerSpawn(int index) => allPlayerSpawn.Find(s => s.bindObject is not null && s.GetEnable(index))?.bindObject;

    public void SeekObjectInCollection(SceneObject obj, Action<string, BindLevel> found)
    {
        var entry = allPlayerSpawn.Find(s => s.bindObject is not null && s.bindObject.Name == obj.Name);
        if (entry is not null) found(obj.Name, entry);
    }
}
