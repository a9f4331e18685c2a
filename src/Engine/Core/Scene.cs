/*
 * Keeps a scene's root list in step with each root's OwnerScene; deeper objects are reached
 * through their transforms. Adding or removing a root does not refresh its activation.
 */
namespace Engine;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject obj)
    {
        obj.OwnerScene = this;
        _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        obj.OwnerScene = null;
        _roots.Remove(obj);
    }

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        _roots.Remove(obj);
        // The index counts positions after the removal: moving A to 2 in A, B, C gives B, C, A,
        // and int.MaxValue clamps to the end.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    /// <summary>Visits every object of the scene depth first; stops when the visitor returns false.</summary>
    internal bool Visit(Func<SceneObject, bool> visitor)
    {
        // Iterates a snapshot, so a visitor may add or remove roots without breaking the loop.
        foreach (var root in _roots.ToArray())
        {
            if (!Visit(root.Transform, visitor)) return false;
        }
        return true;
    }

    private static bool Visit(Transform t, Func<SceneObject, bool> visitor)
    {
        if (!visitor(t.Owner)) return false;
        for (var i = 0; i < t.ChildCount; i++)
        {
            // Passing false up through every level ends the whole walk, not just this branch.
            if (!Visit(t.GetChild(i), visitor)) return false;
        }
        return true;
    }
}
