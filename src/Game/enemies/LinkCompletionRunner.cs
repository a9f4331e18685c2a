using System.Collections;
using Engine;

namespace Grimhold;

/// <summary>
/// Runs the link-completion routines on an object that lives as long as the scene, so a body switched off
/// during them still gets its link end put back.
/// </summary>
public sealed class LinkCompletionRunner : Component
{
    public const string ObjectName = "EnemyLinkRunner";

    [Transient] private static LinkCompletionRunner? current;

    public static LinkCompletionRunner Get()
    {
        if (current.IsAlive() && current!.Owner.ActiveInHierarchy) return current;
        current = new SceneObject(ObjectName).AddComponent<LinkCompletionRunner>();
        return current;
    }

    public void Run(IEnumerator routine) => StartRoutine(routine);
}
