/*
 * Holds four attributes as parallel groups of value, _add, _max and _price fields, plus a skill
 * text and a price. XmlHelper lists the type among its known records, so renaming a field changes
 * the XML it matches.
 */
namespace Grimhold;

/// <summary>The older per-avatar attribute table; no loader fills it.</summary>
public sealed class RoleAttributes
{
    public AvatarType RoleName;
    public float attribute_1;
    public float attribute_1_add;
    public float attribute_1_max;
    public int attribute_1_price;
    public float attribute_2;
    public float attribute_2_add;
    public float attribute_2_max;
    public int attribute_2_price;
    public float attribute_3;
    public float attribute_3_add;
    public float attribute_3_max;
    public int attribute_3_price;
    public float attribute_4;
    public float attribute_4_add;
    public float attribute_4_max;
    public int attribute_4_price;
    public string? skill_desc;
    public int price;
}
