/*
 * Tells light kinds apart; Light.Sun returns only a Directional one.
 */
namespace Engine;

public enum LightType
{
    Directional,
    Point,
}
