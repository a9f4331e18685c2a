using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The boss butcher's slams: hold times, warning and effect templates, damage factors and areas.</summary>
public sealed class BossButcherAttr : ButcherAttr
{
    public float[] skill_hold_time = new float[2];
    public SceneObject? skill_1_warning;
    public SceneObject? skill_1_effect;
    public SceneObject? skill_0_warning;
    public SceneObject? skill_0_effect;
    public float damageRect = 50f;
    public float damageSector = 50f;

    /// <summary>Slam 0: x is the width, y the reach ahead.</summary>
    public Vector2 attackRect;

    /// <summary>Slam 1: x is the opening angle in degrees, y the radius.</summary>
    public Vector2 attackSector;

    public BossButcherAttr() => change2Hurt = 0.1f;
}
