/*
 * Pairs an equipment effect value with an optional loot record.
 */
namespace Grimhold;

public sealed class EquipConfig
{
    public float effectValue;
    public LootConfig? lootConf;
}
