/*
 * Loads enemy body and ragdoll templates by kind and keeps each in an array slot indexed by the
 * EnemyType value. Every path is built from the enum member's name, so renaming a kind also
 * changes which asset it loads. GetDeadBody hands out a placed clone, while GetEnemyPrefab returns
 * the shared cached template itself.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The process-wide loader and cache of the zombie model and ragdoll templates, and the limb loader.</summary>
public sealed class EnemyFactory
{
    public const string ModelFolder = "Prefabs/zombies/";
    public const string DeadBodyFolder = "Prefabs/DeadBody/";
    public const string RagdollSuffix = "_RAGDOLL";
    private const string NotLoaded = "资源没有加载到";

    private static EnemyFactory? instance;
    private readonly SceneObject?[] enemy = new SceneObject?[(int)EnemyType.ZOMBIE_NUM];
    private readonly SceneObject?[] deadbody = new SceneObject?[(int)EnemyType.ZOMBIE_NUM];

    public static EnemyFactory GetInstance() => instance ??= new EnemyFactory();

    /// <summary>Forgets the cached templates (tests load content afresh).</summary>
    public static void Reset() => instance = null;

    public SceneObject? GetDeadBody(EnemyType type, Vector3 position, Quaternion rotation)
    {
        if (type is < 0 or >= EnemyType.ZOMBIE_NUM) return null;
        var path = DeadBodyFolder + type + RagdollSuffix;
        // Only a successful load fills the slot: after a failure it stays null, so the next call
        // tries again and logs again.
        var template = deadbody[(int)type] ??= Assets.TryLoad<SceneObject>(path);
        if (template is null)
        {
            Log.Error(path + NotLoaded);
            return null;
        }
        return SceneObject.Clone(template, position, rotation);
    }

    public SceneObject? GetEnemyPrefab(EnemyType type)
    {
        if (type is < 0 or >= EnemyType.ZOMBIE_NUM) return null;
        var path = ModelFolder + type;
        var template = enemy[(int)type] ??= Assets.TryLoad<SceneObject>(path);
        if (template is null) Log.Error(path + NotLoaded);
        return template;
    }

    /// <summary>
    /// The limb getters bypass the arrays: each read asks Assets again and logs nothing on failure.
    /// </summary>
    public SceneObject? limbsHead => Assets.TryLoad<SceneObject>(DeadBodyFolder + "head");
    public SceneObject? limbsArm => Assets.TryLoad<SceneObject>(DeadBodyFolder + "arm");
    public SceneObject? limbsLeg => Assets.TryLoad<SceneObject>(DeadBodyFolder + "leg");
}
