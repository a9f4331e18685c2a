namespace Grimhold;

/// <summary>
/// A shared, stateless player state: all its data lives in the player it is given. Each frame the current
/// state reads the input, moves the avatar and decides the next state; it also decides what a hit does.
/// </summary>
public abstract class PlayerState
{
    public virtual void NextState(Player player, float deltaTime)
    {
    }

    /// <summary>Damage is already taken: death at 0, a hurt on a critical hit when nothing holds the body.</summary>
    public virtual void OnHit(Player player, float damage, bool isCritical)
    {
        if (player.hp <= 0f)
        {
            player.OnDead();
            player.SetState(Player.DEAD_STATE);
        }
        else if (isCritical && player.CouldGetAnotherHit())
        {
            player.weapon?.StopFire();
            player.DoHurt();
        }
    }

    public virtual void OnEnter(Player player)
    {
    }

    public virtual void OnExit(Player player)
    {
    }

    // The states read the input within the frame and keep none of it, so one record serves every frame.
    static readonly InputInfo FrameInput = new();

    /// <summary>One frame of input: fire and the world move direction.</summary>
    protected static InputInfo ReadInput(Player player, float deltaTime)
    {
        var info = FrameInput;
        info.Clear();
        player.inputController?.ProcessInput(deltaTime, info);
        return info;
    }

    protected static void Animate(Player player, InputInfo info) =>
        player.SetPlayerAnimatorParameter(info.IsMoving(), info.fire, false);

    protected static void Move(Player player, InputInfo info, float deltaTime) =>
        player.Move(info.moveDirection * (player.WalkSpeed * deltaTime));

    /// <summary>The moving states' frame: read the input, set the animator's flags, walk.</summary>
    protected static InputInfo Walk(Player player, float deltaTime)
    {
        var info = ReadInput(player, deltaTime);
        Animate(player, info);
        Move(player, info, deltaTime);
        return info;
    }

    /// <summary>Reload and gun switch: aim only if the player was aiming; the upper body stays locked.</summary>
    protected static void HoldWeights(Player player) => SetWeights(player, player.AnimatorIsAim ? 1f : 0f, 1f);

    protected static void SetWeights(Player player, float ikWeight, float bodyLock) =>
        player.playerIK?.SetRequiredIKWeight(ikWeight, bodyLock);

    protected static bool GunReloading(Player player) => player.weapon?.IsReload ?? false;

    /// <summary>The idle transitions, shared with a finished full-body action.</summary>
    protected static void IdleTransitions(Player player, InputInfo info)
    {
        var moving = info.IsMoving();
        if (info.fire && !GunReloading(player) && !moving) player.SetState(Player.SHOOT_STATE);
        else if (moving && info.fire) player.SetState(Player.RUNSHOOT_STATE);
        else if (moving) player.SetState(Player.RUN_STATE);
    }
}
