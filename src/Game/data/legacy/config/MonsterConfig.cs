/*
 * Holds a monster's numbers in public fields, which XmlHelper's serialiser reads and writes by
 * field name.
 */
namespace Grimhold;

public sealed class MonsterConfig
{
    public float damage;
    public float attackRate;
    public float walkSpeed;
    public float hp;
    public float rushInterval;
    public float rushDamage;
    public float rushSpeed;
    public float rushAttackDamage;
    public int score;
    public int lootCash;
}
