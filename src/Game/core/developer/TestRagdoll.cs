/*
 * Looks up the current game scene one second after starting and, on request, makes the listed
 * bones' rigid bodies kinematic so that forces and collisions stop moving them.
 */
using System.Collections;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>A ragdoll trial: holds every bone's body still (kinematic) on request.</summary>
public sealed class TestRagdoll : Component
{
    [Transient] public GameScene? gameScene;
    public BoneInfo? ragdollInfo;

    protected override void OnStart() => StartRoutine(FindScene());

    private IEnumerator FindScene()
    {
        yield return Wait.Seconds(1f);
        gameScene = GameApp.GetInstance().GetGameScene();
    }

    public void DisableRigidBody()
    {
        if (ragdollInfo is null) return;
        foreach (var bone in ragdollInfo.bones)
        {
            // Null entries and bones without a RigidBody are skipped.
            if (bone?.GetComponent<RigidBody>() is { } body) body.IsKinematic = true;
        }
    }

    public void CreateRagdoll()
    {
    }
}
