/*
 * Lends clones of one hidden template by name and takes them back for reuse. Get returns the
 * component already held under the name, else pops a returned one, else calls create. ReStore
 * hides a component and stacks it for a later Get.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A pool of components keyed by name.</summary>
public sealed class MonoObjectPool<T> where T : Component
{
    private readonly Stack<T> m_Objects = new();
    private readonly Dictionary<string, T> inUse = [];
    private readonly T templete;

    public MonoObjectPool(T template)
    {
        templete = template;
        template.Owner.SetActive(false);
    }

    public T? Find(string name) => inUse.GetValueOrDefault(name);

    public T Get(string name)
    {
        var found = Find(name);
        if (found is not null) return found;
        // A popped component keeps the object name, scale and position it last had; only create
        // sets them.
        var component = m_Objects.Count > 0 ? m_Objects.Pop() : create(name);
        inUse[name] = component;
        component.Owner.SetActive(true);
        return component;
    }

    public T create(string name)
    {
        var copy = SceneObject.Clone(templete, templete.Transform.Parent);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Owner.Name = name;
        return copy;
    }

    public void ReStore(T component)
    {
        component.Owner.SetActive(false);
        m_Objects.Push(component);
    }

    public void ReStore(string name)
    {
        // An unknown or already returned name does nothing, so repeating the call pushes nothing
        // twice.
        if (!inUse.Remove(name, out var component)) return;
        component.Owner.SetActive(false);
        m_Objects.Push(component);
    }
}
