using Engine;

namespace Grimhold;

/// <summary>
/// Puts the animation listeners on the states of the body's controller when the body is first created (the
/// controller file is engine content and cannot name game behaviours). An unknown listener or state is an error.
/// </summary>
public sealed class EnemyStateListeners : Component
{
    public List<StateListener> states = [];

    protected override void OnCreate()
    {
        var animator = Owner.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator is null) return;
        foreach (var entry in states)
        {
            if (entry.Create() is not { } listener)
            {
                Log.Error($"{Owner.Name}: no listener kind '{entry.listener}' for state '{entry.state}'");
                continue;
            }
            if (!animator.AddBehaviour(entry.layer, entry.state, listener)) Log.Error($"{Owner.Name}: the controller has no state '{entry.layer}/{entry.state}'");
        }
    }
}
