using System.Numerics;

namespace Engine;

/// <summary>
/// A named node of a scene: a transform, a list of components, a tag, a layer and an active flag.
/// Objects created in code join the active scene; objects loaded as templates belong to no scene and stay
/// dormant until cloned.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an object at the root of the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, World.ActiveSceneOrNull, null)
    {
    }

    /// <summary>Creates an object whose transform is a specialised kind (the interface toolkit's rect transforms).</summary>
    public SceneObject(string name, Transform transform) : this(name, World.ActiveSceneOrNull, transform)
    {
    }

    internal SceneObject(string name, Scene? scene, Transform? transform)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Owner = this;
        if (scene is null) return;
        scene.AddRoot(this);
        RefreshActivation();
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The scene whose root this object hangs under; null for templates.</summary>
    public Scene? Scene => RootObject.OwnerScene;

    internal Scene? OwnerScene { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, under active ancestors, and in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public SceneObject RootObject => Transform.Root.Owner;

    public SceneObject? Parent => Transform.Parent?.Owner;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActivation();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name)));

    /// <summary>Attaches a component made by the caller (the data loader fills fields before attaching).</summary>
    public Component AddComponent(Component component)
    {
        if (component.Owner is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.Owner = this;
        _components.Add(component);
        if (ActiveInHierarchy) World.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) list.Add(match);
        }
        return list;
    }

    /// <summary>First match on this object or a descendant, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj) => World.RequestDestroy(obj);

    public static void Destroy(SceneObject? obj, float delaySeconds) => World.RequestDestroy(obj, delaySeconds);

    /// <summary>Deep copy of <paramref name="template"/> with its components; references inside it point into the copy.</summary>
    public static SceneObject Clone(SceneObject template, Transform? parent = null) =>
        Cloner.Clone(template, null, null, parent);

    public static SceneObject Clone(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Cloner.Clone(template, position, rotation, parent);

    public static T Clone<T>(T templateComponent, Transform? parent = null) where T : Component
    {
        var copy = Cloner.Clone(templateComponent.Owner, null, null, parent);
        var index = templateComponent.Owner.IndexOfComponent(templateComponent);
        return (T)copy._components[index];
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj) => World.KeepAcrossLoads(obj);

    /// <summary>An active object with this name among the loaded scenes, or null.</summary>
    public static SceneObject? Find(string name) => World.FindObject(o => o.Name == name);

    public static SceneObject? FindWithTag(string tag) => World.FindObject(o => o.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) => World.FindObjects(o => o.Tag == tag);

    internal int IndexOfComponent(Component component) => _components.IndexOf(component);

    internal void AddClonedComponent(Component component)
    {
        component.Owner = this;
        _components.Add(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void SetActiveSilently(bool active) => _activeSelf = active;

    internal void OnParentChanged()
    {
        if (Transform.Parent is not null && OwnerScene is not null)
        {
            OwnerScene.RemoveRoot(this);
        }
        else if (Transform.Parent is null && OwnerScene is null && !IsTemplateRoot)
        {
            World.ActiveSceneOrNull?.AddRoot(this);
        }
        RefreshActivation();
    }

    /// <summary>Set on roots that were loaded as templates: they never join a scene by themselves.</summary>
    internal bool IsTemplateRoot { get; set; }

    internal void RefreshActivation()
    {
        var parentActive = Transform.Parent is null ? Scene?.IsLoaded == true : Transform.Parent.Owner.ActiveInHierarchy;
        var shouldBeActive = _activeSelf && parentActive && !IsDestroyed;
        if (shouldBeActive != ActiveInHierarchy)
        {
            ActiveInHierarchy = shouldBeActive;
            if (shouldBeActive)
            {
                // A component added during its sibling's creation hook is activated by AddComponent itself.
                for (var i = 0; i < _components.Count; i++) World.Activate(_components[i]);
            }
            else
            {
                World.StopRoutinesOf(this);
                for (var i = 0; i < _components.Count; i++) World.Deactivate(_components[i]);
            }
        }
        foreach (var child in Transform.Children.ToArray()) child.Owner.RefreshActivation();
    }

    internal int RootIndex() => OwnerScene?.IndexOfRoot(this) ?? 0;

    internal void SetRootIndex(int index) => OwnerScene?.MoveRoot(this, index);

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) list.Add(match);
        }
        foreach (var child in Transform.Children) child.Owner.CollectInChildren(list, includeInactive);
    }
}
