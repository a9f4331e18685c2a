using Engine;

namespace Grimhold;

/// <summary>
/// Rides on a bone or node of the model it belongs to: at creation the object moves under the model's
/// <see cref="bone"/> keeping its authored local pose (attack boxes on the hands, eye glows on the head).
/// </summary>
public sealed class BodyMount : Component
{
    public string bone = "";

    protected override void OnCreate()
    {
        var model = Owner.GetComponentInParent<CharacterModel>();
        if (model?.FindBone(bone) is not { } target)
        {
            Log.Error($"{Owner.Transform.HierarchyPath}: no bone or node '{bone}' to mount on");
            return;
        }
        var position = Transform.LocalPosition;
        var rotation = Transform.LocalRotation;
        Transform.SetParent(target, keepWorldPose: false);
        Transform.SetLocalPositionAndRotation(position, rotation);
    }
}
