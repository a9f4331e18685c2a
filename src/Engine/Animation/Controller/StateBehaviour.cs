namespace Engine;

/// <summary>
/// Code attached to a state in a controller file ("Behaviours": [{"Type": "ClassName", field: value}]).
/// Every animator gets its own copy of each behaviour (a shallow copy of the one read from the file), found
/// with <see cref="Animator.GetBehaviour{T}"/>.
/// <para>Order: when a layer changes state, at the moment the transition starts, the state it leaves gets
/// <see cref="OnStateExit"/> first and the state it enters gets <see cref="OnStateEnter"/> after it; this also
/// holds when a state is re-entered (the old pass exits, then the new pass enters), so a flag cleared on exit and
/// raised on enter ends up raised. <see cref="OnStateUpdate"/> runs in every step in which the state is the
/// layer's current one, after its enter; a state fading out gets no updates.</para>
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    internal StateBehaviour CopyForAnimator() => (StateBehaviour)MemberwiseClone();
}
