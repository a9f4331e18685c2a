/*
 * Turns a list of collider descriptions into child objects of one parent. SceneColliders calls
 * CreateSceneColliders when the inherited mask enables the level; the method itself does not check
 * the mask. Nothing records what was built, so a second call adds a second set.
 */
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>Colliders built under <see cref="obj"/> in the levels of the mask.</summary>
public sealed class SceneColliderInfo : BindLevel
{
    public SceneObject? obj;
    public List<ColliderInfo> colliderInfos = [];

    public SceneColliderInfo()
    {
    }

    public SceneColliderInfo(SceneObject parent) => obj = parent;

    public void CreateSceneColliders()
    {
        if (obj is null) return;
        foreach (var info in colliderInfos)
        {
            var child = new SceneObject(info.name);
            // Parented before the pose is set, so position, rotation and scale below count
            // relative to obj.
            child.Transform.SetParent(obj.Transform, keepWorldPose: false);
            child.Transform.LocalPosition = info.position;
            child.Transform.LocalEulerAngles = info.rotation;
            child.Transform.LocalScale = info.scale;
            child.Layer = info.layer;
            // A type without a case here would leave the child in place with no collider.
            switch (info.type)
            {
                case ColliderType.CAPSULE:
                    var capsule = child.AddComponent<CapsuleCollider>();
                    capsule.Center = info.center;
                    capsule.Radius = info.radius;
                    capsule.Height = info.height;
                    capsule.Direction = info.direction;
                    break;
                case ColliderType.BOX:
                    var box = child.AddComponent<BoxCollider>();
                    box.Center = info.center;
                    box.Size = info.size;
                    break;
            }
        }
    }
}
