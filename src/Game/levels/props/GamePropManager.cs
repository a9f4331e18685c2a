using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Deploys props from one pool kept across scenes: an idle object of the id, or a new clone of "GameProp/" + the
/// record's prefab under the manager. Levels recycle the pool when their scene goes.
/// </summary>
public sealed class GamePropManager : Singleton<GamePropManager>
{
    public const string TemplateFolder = "GameProp/";

    /// <summary>The first prop id; the developer keys F1 to F6 use ids 4001 to 4006.</summary>
    public const int FirstPropId = 4001;

    /// <summary>
    /// Developer keys (<c>--prop-keys</c>): F1 to F6 use each prop as the page's buttons do, Q switches every prop
    /// off. Off by default: a desktop keyboard always has a Q key, and Q also changes the gun.
    /// </summary>
    public static bool DeveloperKeys { get; set; }

    public List<GameProp> PropPool = [];

    public override void Init() => GameApp.GetInstance().LevelReleased += Recycle;

    protected override void OnDestroyed()
    {
        GameApp.GetInstance().LevelReleased -= Recycle;
        base.OnDestroyed();
    }

    /// <summary>Deploys one prop of <paramref name="id"/>; null (and nothing spent) when the id has no record or template.</summary>
    public GameProp? UseProp(int id, Vector3 positon, Vector3 dir)
    {
        var prop = GetIdleProp(id) ?? CreateProp(id);
        if (prop is null) return null;
        prop.Transform.Position = positon;
        prop.Activate(dir);
        return prop;
    }

    public GameProp? GetIdleProp(int id) => PropPool.Find(prop => prop.IsAlive() && prop.ID == id && !prop.Owner.ActiveSelf);

    /// <summary>Switches every pooled prop off, working or not; they stay for reuse.</summary>
    public void Recycle()
    {
        foreach (var prop in PropPool)
        {
            if (prop.IsAlive()) prop.Owner.SetActive(false);
        }
    }

    GameProp? CreateProp(int id)
    {
        if (PropDataManager.GetPropData(id) is not { } record)
        {
            Log.Error($"GamePropManager: no prop record {id}");
            return null;
        }
        var path = TemplateFolder + record.Prefab;
        if (Assets.Load<SceneObject>(path) is not { } template || template.GetComponent<GameProp>() is null)
        {
            Log.Error($"GamePropManager: prop {id} has no template \"{path}\" with a GameProp");
            return null;
        }
        var copy = SceneObject.Clone(template);
        copy.Transform.SetParent(Transform, false);
        var prop = copy.GetComponent<GameProp>()!;
        prop.ID = id;
        PropPool.Add(prop);
        return prop;
    }

    protected override void OnStep()
    {
        if (!DeveloperKeys) return;
        if (Input.WentDown(Key.Q)) Recycle();
        for (var i = 0; i < 6; i++)
        {
            if (Input.WentDown(Key.F1 + i) && GameApp.GetInstance().GetGameScene() is { StartLogic: true } scene && scene.GetPlayer() is Player player)
            {
                player.DoSkill(FirstPropId + i);
            }
        }
    }
}
