using System.Collections;
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The bodies of one enemy kind. The template loads asynchronously on first use; a body returns to the pool
/// when its enemy hides it.
/// </summary>
public sealed class AsyncPool : Component
{
    private readonly List<SceneObject> objects = [];
    private SceneObject? template;
    private string path = "";
    private bool _templateMissing;

    public int Count => objects.Count;

    public static AsyncPool Init(string poolName, string path)
    {
        var holder = new SceneObject(poolName);
        var pool = holder.AddComponent<AsyncPool>();
        pool.path = path;
        return pool;
    }

    /// <summary>
    /// Delivers a body to <paramref name="callback"/>: at once when one is free, else when the template has loaded.
    /// <paramref name="failed"/> runs instead when the template cannot be loaded, so a caller counting requests can give one back.
    /// </summary>
    public void CreateObject(Vector3 position, Quaternion rotation, Action<SceneObject> callback, Action? failed = null)
    {
        foreach (var obj in objects)
        {
            if (obj.ActiveSelf) continue;
            obj.Transform.SetPositionAndRotation(position, rotation);
            obj.SetActive(true);
            callback(obj);
            return;
        }
        if (_templateMissing)
        {
            failed?.Invoke();
            return;
        }
        if (template is null)
        {
            StartRoutine(LoadTemplate(position, rotation, callback, failed));
            return;
        }
        var copy = SceneObject.Clone(template, position, rotation, Transform);
        objects.Add(copy);
        callback(copy);
    }

    private IEnumerator LoadTemplate(Vector3 position, Quaternion rotation, Action<SceneObject> callback, Action? failed)
    {
        var load = Assets.LoadAsync<SceneObject>(path);
        while (!load.IsDone) yield return null;
        template = load.Asset;
        if (template is null)
        {
            // Asking again would fail the same way every frame; report once and drop the request.
            if (!_templateMissing) Log.Error($"AsyncPool '{Owner.Name}': no template at \"{path}\"; requests are dropped.");
            _templateMissing = true;
            failed?.Invoke();
            yield break;
        }
        CreateObject(position, rotation, callback, failed);
    }
}
