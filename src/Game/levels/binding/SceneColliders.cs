using Engine;

namespace Grimhold;

/// <summary>Collider sets built once for the levels of their masks; nothing is removed for the others.</summary>
public sealed class SceneColliders : SceneBatches
{
    public List<SceneColliderInfo> allColliders = [];

    public override void DoLoad(int curLevelIndex)
    {
        foreach (var info in allColliders)
        {
            if (info.GetEnable(curLevelIndex)) CreateSceneColliders(info);
        }
    }

    public void CreateSceneColliders(SceneColliderInfo info) => info.CreateSceneColliders();

    public override void SeekObjectInCollection(SceneObject obj, Action<string, BindLevel> found)
    {
        var info = allColliders.Find(i => i.obj is not null && i.obj.Name == obj.Name);
        if (info is not null) found(obj.Name, info);
    }
}
