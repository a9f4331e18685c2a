using Engine;

namespace Grimhold;

/// <summary>Scene objects shown in the levels of their masks and hidden in the others.</summary>
public sealed class SceneObjects : SceneBatches
{
    public List<SceneObjectInfo> allObjects = [];

    public override void DoLoad(int curLevelIndex)
    {
        foreach (var info in allObjects)
        {
            info.obj?.SetActive(info.GetEnable(curLevelIndex));
        }
    }

    public override void SeekObjectInCollection(SceneObject obj, Action<string, BindLevel> found)
    {
        var info = allObjects.Find(i => i.obj is not null && i.obj.Name == obj.Name);
        if (info is not null) found(obj.Name, info);
    }
}
