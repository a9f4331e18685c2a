using Engine;

namespace Grimhold;

/// <summary>A batch of level-bound content switched by the level-enable pass.</summary>
public abstract class SceneBatches : Component
{
    public abstract void DoLoad(int curLevelIndex);

    /// <summary>Reports the first record named like <paramref name="obj"/> with its level mask.</summary>
    public abstract void SeekObjectInCollection(SceneObject obj, Action<string, BindLevel> found);
}
