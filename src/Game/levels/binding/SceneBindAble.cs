using Engine;

namespace Grimhold;

/// <summary>Base of the level-bound scene components (spawners, NPC and cannon creators, combine groups).</summary>
public class SceneBindAble : Component
{
    public BindLevel bindLevelInfo = new();

    public virtual BindLevel GetBindInfo() => bindLevelInfo;

    public virtual bool CanUse(int index) => bindLevelInfo.GetEnable(index);

    /// <summary>The level-enable pass; the base switches nothing.</summary>
    public virtual void DoActive(int levelIndex)
    {
    }
}
