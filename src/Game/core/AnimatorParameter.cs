/*
 * Holds animator parameter names as constants. The string is what an animator has to match, and
 * its case does not follow the C# name: weaponType holds "WeaponType", while IsMoving holds
 * "isMoving". Copy the constant, not its name, when a parameter has to be typed elsewhere.
 */
namespace Grimhold;

/// <summary>Animator parameter names of the avatars and enemies.</summary>
public static class AnimatorParameter
{
    public const string IsMoving = "isMoving";
    public const string IsShooting = "isShooting";
    public const string weaponType = "WeaponType";
    public const string ChangeGun = "ChangeGun";
    public const string Charge = "Charge";
    public const string shootSpeed = "ShootSpeed";
    public const string ChargeSpeed = "ChargeSpeed";
    /// <summary>
    /// The value is the bare letter X, as DirectionZ is Z, so renaming the constant does not rename
    /// the parameter.
    /// </summary>
    public const string DirectionX = "X";
    public const string DirectionZ = "Z";
    public const string PlayerPose = "PlayerPose";
    public const string GunID = "GunID";
    public const string OnDead = "OnDead";
    public const string OnRebirth = "OnRebirth";
    /// <summary>
    /// Starts with a small i like isMoving and isShooting, unlike the On names.
    /// </summary>
    public const string IsAim = "isAim";
    public const string OnGunOff = "OnGunOff";
    public const string OnGunOn = "OnGunOn";
    public const string OnReload = "OnReload";
    public const string OnSkill1 = "OnSkill1";
    public const string OnSkill2 = "OnSkill2";
    public const string OnQTE = "OnQTE";
    public const string OnQTEOver = "OnQTEOver";
    public const string OnHurt = "OnHurt";
    public const string HurtDirection = "HurtDirection";
    public const string ReloadTimes = "ReloadTimes";
    public const string AvatarType = "AvatarType";
    public const string OnGunOnArms = "OnGunOnArms";
    public const string OnPlayerCancelCurAction = "OnPlayerCancelCurAction";
    public const string SnipeHandle = "SnipeHandle";
}
