/*
 * Tags a ShaderProperty with its value type, which decides how its four-component default is read.
 */
namespace Engine;

public enum ShaderPropertyKind
{
    Color,
    Float,
    Vector,
    Texture,
}
