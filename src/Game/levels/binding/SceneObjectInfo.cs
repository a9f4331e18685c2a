using Engine;

namespace Grimhold;

/// <summary>A placed scene object that exists only in the levels of its mask, and the objects it can build under itself.</summary>
public sealed class SceneObjectInfo : BindLevel
{
    public SceneObject? obj;
    public List<ObjectInfo> objectInfo = [];

    /// <summary>
    /// Builds each described object under <see cref="obj"/> and links it to the plots that refer to it; a
    /// missing template is logged and the others are still built.
    /// </summary>
    public void CreateSceneObjects(GamePlotManager plotManager)
    {
        foreach (var info in objectInfo)
        {
            var template = Assets.Load<SceneObject>(info.prefabPath);
            if (template is null)
            {
                Log.Error(info.prefabPath + "为空");
                continue;
            }
            var built = SceneObject.Clone(template, info.position, Rotations.FromEuler(info.rotation), obj?.Transform);
            built.Transform.LocalScale = info.scale;
            built.SetActive(info.visible);
            info.SetPlotRef(plotManager, built);
        }
    }
}
