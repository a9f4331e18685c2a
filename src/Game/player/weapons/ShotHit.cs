namespace Grimhold;

/// <summary>One hit a gun applied to an enemy, with what made its damage: the bone, the layer, the rolls, the pierce.</summary>
public readonly record struct ShotHit(string Enemy, Bone Bone, bool Elite, bool Critical, int Pierce, float Damage, WeaponType Weapon);
