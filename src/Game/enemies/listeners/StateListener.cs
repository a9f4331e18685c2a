namespace Grimhold;

/// <summary>One listener to attach to a state of the body's controller: its kind and, for the generic one, its flag.</summary>
public sealed class StateListener
{
    public string layer = "Base Layer";
    public string state = "";

    /// <summary>"Hurt", "Attack", "WakeUp", "ComeOut", "Angery", or "Animation" (the generic listener below).</summary>
    public string listener = "";

    public E_ANIMATION animation = E_ANIMATION.NONE;
    public bool enter;
    public bool update;
    public bool exit;
    public float loopTimes = 1f;

    public BaseListener? Create() => listener switch
    {
        "Hurt" => new HurtListener(),
        "Attack" => new AttackListener(),
        "WakeUp" => new WakeUpListener(),
        "ComeOut" => new ComeOutListener(),
        "Angery" => new AngeryListener(),
        "Animation" => new EnemyAnimationListener
        {
            curAnimationState = animation,
            ListenIntoStateEnter = enter,
            ListenIntoStateUpdate = update,
            ListenIntoStateExit = exit,
            loopTimes = loopTimes,
        },
        _ => null,
    };
}
