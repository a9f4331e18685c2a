using Engine;

namespace Grimhold;

/// <summary>
/// Base of the process-wide managers. <see cref="Instance"/> adopts a manager already placed in a loaded
/// scene, or else clones the resource template named after the type, calls <see cref="Init"/>, names the
/// object "(singleton) " + type name and keeps it across scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool applicationIsQuitting;

    static Singleton()
    {
        SingletonRegistry.Add(ResetState);
    }

    /// <summary>The manager of type <typeparamref name="T"/>, created on first use; null once the application quits or while the world resets.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            lock (_lock)
            {
                if (!_instance.IsAlive()) _instance = Scenes.FindFirst<T>();
                // A manager made while the world is torn down would outlive it (or be swept at once).
                if (!_instance.IsAlive() && !Scenes.WorldResetting) _instance = CreateFromTemplate();
                return _instance;
            }
        }
    }

    /// <summary>The manager if one lives now; never creates one (for teardown code, where a new manager would outlive the world).</summary>
    public static T? Current
    {
        get
        {
            lock (_lock) return _instance.IsAlive() ? _instance : null;
        }
    }

    /// <summary>Runs once on a manager created from its template.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Destroys the current manager so that the next <see cref="Instance"/> creates a new one.</summary>
    public static void DestorySingleton()
    {
        lock (_lock)
        {
            if (!_instance.IsAlive()) return;
            SceneObject.Destroy(_instance!.Owner);
            _instance = null;
        }
    }

    protected override void OnDestroyed()
    {
        // Only the real application quit latches; a manager adopted from a scene that unloads is simply gone,
        // and the next request finds or creates another.
        if (_instance == this) _instance = null;
    }

    protected override void OnQuit()
    {
        applicationIsQuitting = true;
    }

    private static T? CreateFromTemplate()
    {
        var name = typeof(T).Name;
        var template = Assets.Load<SceneObject>(name);
        if (template is null)
        {
            Log.Error($"Singleton<{name}>: no template resource \"{name}\".");
            return null;
        }
        if (template.GetComponent<T>() is null)
        {
            Log.Error($"Singleton<{name}>: the template \"{name}\" has no {name} component.");
            return null;
        }
        var copy = SceneObject.Clone(template);
        var manager = copy.GetComponent<T>()!;
        _instance = manager;
        manager.Init();
        copy.Name = "(singleton) " + name;
        SceneObject.KeepAcrossLoads(copy);
        return manager;
    }

    private static void ResetState()
    {
        _instance = null;
        applicationIsQuitting = false;
    }
}
