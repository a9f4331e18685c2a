/*
 * Selects face culling for a shader pass; full-screen passes use Off.
 */
namespace Engine;

public enum CullMode
{
    Back,
    Front,
    Off,
}
