using Engine;

namespace Grimhold;

/// <summary>Creates the player's character model for a level from the avatar templates.</summary>
public sealed class AvatarFactory
{
    public const string PLAYER_PREFAB_PATH = "Prefabs/Player/";

    static AvatarFactory? instance;

    public static AvatarFactory GetInstance() => instance ??= new AvatarFactory();

    public static string? ResourcePath(AvatarType type) => type switch
    {
        AvatarType.Sam => PLAYER_PREFAB_PATH + "SAM",
        AvatarType.Laura => PLAYER_PREFAB_PATH + "LAURA",
        AvatarType.Johnson => PLAYER_PREFAB_PATH + "JOHNSON",
        _ => null,
    };

    /// <summary>A copy of the type's model at the origin; null for a type without a model.</summary>
    public SceneObject? CreateAvatar(AvatarType type)
    {
        if (ResourcePath(type) is not { } path) return null;
        var template = Assets.Load<SceneObject>(path);
        if (template is null)
        {
            Log.Error($"资源没有加载到 {path}");
            return null;
        }
        return SceneObject.Clone(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }
}
