/*
 * Pairs a time with the colour a Gradient has there.
 */
namespace Engine;

public sealed class GradientKey
{
    public float Time;
    public Color Color = Color.White;
}
