/*
 * Checks the touch input formulas of InputController as plain functions: the joystick's size, its
 * deflection and the turn a drag gives.
 */
using System.Numerics;

namespace Grimhold.Tests.Player;

public sealed class InputMathTests
{
    /// <summary>
    /// The result is cut, not rounded: 1366 * 100 / 1280 = 106.7 gives 106.
    /// </summary>
    [Theory]
    [InlineData(1280, 100)]
    [InlineData(1920, 150)]
    [InlineData(1366, 106)]
    [InlineData(800, 62)]
    public void The_joystick_radius_is_a_whole_hundredth_per_1280_pixels(int width, float radius) =>
        Assert.Equal(radius, InputController.JoystickRadius(width));

    /// <summary>
    /// Inside the circle the offset is divided by the radius: (50, 30) / 100. Outside it the larger
    /// axis becomes 1 and the other keeps its ratio: (300, 75) gives (1, 0.25).
    /// </summary>
    [Theory]
    [InlineData(300, 75, 150, 1f, 0.25f)]
    [InlineData(50, 30, 100, 0.5f, 0.3f)]
    [InlineData(-200, 100, 100, -1f, 0.5f)]
    [InlineData(0, -300, 100, 0f, -1f)]
    [InlineData(100, 100, 100, 1f, 1f)]
    [InlineData(0, 0, 100, 0f, 0f)]
    public void Deflection_is_pushed_to_the_square_outside_the_circle(float x, float y, float radius, float dx, float dy)
    {
        var (deflection, knob) = InputController.Deflect(new Vector2(x, y), radius);
        Assert.Equal(dx, deflection.X, 4);
        Assert.Equal(dy, deflection.Y, 4);
        Assert.True(knob.Length() <= 50.001f);
    }

    /// <summary>
    /// The limit is an angle in degrees. A drag of (10, 5) rises 26.6 degrees, under 40, so its
    /// vertical part is dropped; with -1 it counts: 5 * 0.16 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 40, 3f, 0f)]
    [InlineData(3, 10, 40, 0.9f, 1.6f)]
    [InlineData(0, 10, 40, 0f, 1.6f)]
    [InlineData(10, 5, -1, 3f, 0.8f)]
    public void A_flat_drag_turns_only_sideways(float dx, float dy, float limit, float rx, float ry)
    {
        var rotation = InputController.DragToRotation(new Vector2(dx, dy), 0.3f, 0.16f, limit);
        Assert.Equal(rx, rotation.X, 4);
        Assert.Equal(ry, rotation.Y, 4);
    }
}
