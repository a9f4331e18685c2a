using Engine;

namespace Grimhold;

/// <summary>
/// Attaches the avatar's animator-state listeners to the player controller's states by name. They are game
/// code the controller file cannot name, so the avatar's aim component adds them when it is created.
/// </summary>
public static class PlayerStateListeners
{
    public const string UpperBodyLayer = "UpperBody";

    public static void Attach(Animator animator)
    {
        Add(animator, "Reload", new PlayerReload());
        Add(animator, "Reload", new ChargeListener());
        Add(animator, "ReloadShell", new ChargeListener());
        foreach (var shoot in new[] { "Shoot", "ShootSmg", "ShootLmg", "ShootShotgun", "ShootPistol", "ShootGrenade", "ShootSniper" }) Add(animator, shoot, new PlayerShootingStateListener());
        Add(animator, "GunOff", new PlayerGunOffListener());
        Add(animator, "GunOn", new ChangeGunListener());
    }

    static void Add(Animator animator, string state, StateBehaviour listener)
    {
        if (!animator.AddBehaviour(UpperBodyLayer, state, listener))
            Log.Warning($"The avatar's controller has no state {UpperBodyLayer}.{state} for {listener.GetType().Name}.");
    }
}
