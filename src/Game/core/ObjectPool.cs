using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// Copies of one loaded template, shown for a common lifetime and hidden (never destroyed) by
/// <see cref="AutoDestruct"/>. A copy counts as free when its own active flag is off.
/// </summary>
public sealed class ObjectPool
{
    private List<SceneObject> objects = null!;
    private List<Transform> transforms = null!;
    private List<float> createdTime = null!;
    private float life;
    private SceneObject folderObject = null!;
    private SceneObject? templateObject;
    private bool _initialised;

    public int Count => _initialised ? objects.Count : 0;

    public IReadOnlyList<SceneObject> Objects => _initialised ? objects : [];

    public void Init(string poolName, SceneObject? template, int initNum, float life)
    {
        objects = [];
        transforms = [];
        createdTime = [];
        this.life = life;
        folderObject = new SceneObject(poolName);
        templateObject = template;
        _initialised = true;
        if (template is null)
        {
            Log.Error($"ObjectPool '{poolName}': no template; the pool stays empty.");
            return;
        }
        for (var i = 0; i < initNum; i++)
        {
            var copy = SceneObject.Clone(template);
            objects.Add(copy);
            transforms.Add(copy.Transform);
            createdTime.Add(0f);
            copy.SetActive(false);
            copy.Transform.SetParent(folderObject.Transform);
        }
    }

    /// <summary>Shows the first hidden copy at the pose; null when every copy is shown (the pool does not grow).</summary>
    public SceneObject? ShowObject(Vector3 position, Quaternion rotation)
    {
        var index = FirstHidden();
        return index < 0 ? null : Show(index, position, rotation);
    }

    /// <summary>Like <see cref="ShowObject"/>, but grows by one copy when all are shown. Null only without a template.</summary>
    public SceneObject? CreateObject(Vector3 position, Quaternion rotation)
    {
        var index = FirstHidden();
        return index >= 0 ? Show(index, position, rotation) : Grow(position, rotation);
    }

    /// <summary>Faces the copy's forward axis along <paramref name="lookAtRotation"/> (world up as up).</summary>
    public SceneObject? CreateObject(Vector3 position, Vector3 lookAtRotation) =>
        CreateObject(position, Rotations.LookRotation(lookAtRotation, Vectors.Up));

    public T? CreateObject<T>(Vector3 position, Quaternion rotation) where T : class =>
        CreateObject(position, rotation)?.GetComponent<T>();

    /// <summary>Hides every shown copy older than the lifetime (strictly greater).</summary>
    public void AutoDestruct()
    {
        if (!_initialised) return;
        var now = GameTime.Now;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].ActiveSelf && now - createdTime[i] > life) objects[i].SetActive(false);
        }
    }

    public SceneObject DeleteObject(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private int FirstHidden()
    {
        if (!_initialised) return -1;
        for (var i = 0; i < objects.Count; i++)
        {
            if (!objects[i].ActiveSelf) return i;
        }
        return -1;
    }

    private SceneObject Show(int index, Vector3 position, Quaternion rotation)
    {
        var obj = objects[index];
        transforms[index].SetPositionAndRotation(position, rotation);
        createdTime[index] = GameTime.Now;
        obj.SetActive(true);
        return obj;
    }

    private SceneObject? Grow(Vector3 position, Quaternion rotation)
    {
        if (!_initialised || templateObject is null) return null;
        var copy = SceneObject.Clone(templateObject, position, rotation);
        objects.Add(copy);
        transforms.Add(copy.Transform);
        createdTime.Add(GameTime.Now);
        copy.Name = objects[0].Name;
        copy.Transform.SetParent(folderObject.Transform);
        copy.SetActive(true);
        return copy;
    }
}
