/*
 * Tells five sorts of gun apart, as consecutive values from zero.
 */
namespace Engine;

public enum GunKind
{
    Rifle,
    Pistol,
    Shotgun,
    Sniper,
    GrenadeLauncher,
}
