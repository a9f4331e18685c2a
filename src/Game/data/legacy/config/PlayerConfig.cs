/*
 * Holds player values in public fields that XmlHelper's serialiser maps by name.
 */
namespace Grimhold;

public sealed class PlayerConfig
{
    public float hp;
    public float walkSpeed;
    public int upgradeArmorPrice;
    public float upPriceFactor;
    public int maxArmorLevel;
}
