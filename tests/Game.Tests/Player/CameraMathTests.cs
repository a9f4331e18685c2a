/*
 * Checks two pure functions of the camera scripts with fixed numbers, with no scene or session:
 * where the camera sits for a given pitch, and whether a viewport point counts as on screen.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Player;

public sealed class CameraMathTests
{
    /// <summary>
    /// At 30 degrees the three units of distance turn about the pivot: y = 1.6 + 3 * 0.5 = 3.1 and
    /// z = -3 * 0.866 = -2.598, while x keeps its shoulder offset.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1.6f, -3f)]
    [InlineData(30f, 0.5f, 3.1f, -2.598f)]
    [InlineData(330f, 0.5f, 0.1f, -2.598f)]
    [InlineData(90f, 0.5f, 4.6f, 0f)]
    public void The_camera_orbits_the_shoulder_pivot_by_its_pitch(float pitch, float x, float y, float z)
    {
        var offset = TPSSimpleCameraScript.OrbitOffset(new Vector3(0.5f, 1.6f, -3f), pitch);
        Assert.Equal(x, offset.X, 3);
        Assert.Equal(y, offset.Y, 3);
        Assert.Equal(z, offset.Z, 3);
    }

    /// <summary>
    /// x may fall to about -0.2 and y to about -0.1, but 1.0 is already outside. Depth must lie
    /// between the 0.05 and 400 passed in.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 5f, true)]
    [InlineData(-0.19f, 0.5f, 5f, true)]
    [InlineData(-0.21f, 0.5f, 5f, false)]
    [InlineData(0.999f, 0.5f, 5f, true)]
    [InlineData(1.0f, 0.5f, 5f, false)]
    [InlineData(0.5f, -0.09f, 5f, true)]
    [InlineData(0.5f, 1.0f, 5f, false)]
    [InlineData(0.5f, 0.5f, -1f, false)]
    [InlineData(0.5f, 0.5f, 0.01f, false)]
    [InlineData(0.5f, 0.5f, 500f, false)]
    public void The_viewport_test_widens_only_left_and_down(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, BaseCameraScript.InViewport(new Vector3(x, y, z), 0.05f, 400f));
}
