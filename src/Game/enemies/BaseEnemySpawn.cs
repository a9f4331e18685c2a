namespace Grimhold;

/// <summary>Base of the level's spawners: a level-bound component with its own level switch.</summary>
public class BaseEnemySpawn : SceneBindAble
{
    public bool enableWhenStart = true;

    /// <summary>The spawner's own switch in the level-enable pass: its object is active exactly in its levels.</summary>
    public new virtual void DoActive(int index) => Owner.SetActive(CanUse(index));
}
