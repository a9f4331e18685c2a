/*
 * Selects the layers and base length that GunSounds.Kind uses.
 */
using Engine;

namespace Grimhold;

public enum GunKind
{
    Rifle,
    Pistol,
    Shotgun,
    Sniper,
    GrenadeLauncher,
}
