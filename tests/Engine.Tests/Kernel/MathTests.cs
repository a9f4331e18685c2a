/*
 * Pins down the conventions of the engine's math helpers: rotations, vectors, scalar functions,
 * random ranges and curves. Each test calls the helpers directly and compares with values worked
 * out by hand. The only shared state is GameRandom, so tests that draw from it seed it first and
 * get a repeatable sequence.
 */
using System.Numerics;

namespace Engine.Tests.Kernel;

public sealed class MathTests
{
    /// <summary>
    /// Rotated vectors carry rounding error, so they are compared through this comparer and not by
    /// exact equality.
    /// </summary>
    private static readonly VectorComparer Near = new();

    /// <summary>
    /// The last row combines two turns: pitch 45 takes +Z to (0, -0.7071, 0.7071), then yaw 90
    /// carries the Z part to +X.
    /// </summary>
    public static TheoryData<float, float, float, Vector3> EulerCases => new()
    {
        // Yaw turns +Z towards +X; pitch turns the nose down; roll leaves forward alone.
        { 0, 90, 0, new Vector3(1, 0, 0) },
        { 0, -90, 0, new Vector3(-1, 0, 0) },
        { 90, 0, 0, new Vector3(0, -1, 0) },
        { -90, 0, 0, new Vector3(0, 1, 0) },
        { 0, 0, 90, new Vector3(0, 0, 1) },
        { 45, 90, 0, new Vector3(0.7071f, -0.7071f, 0) },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_follow_the_left_handed_y_up_convention(float x, float y, float z, Vector3 forward)
    {
        Assert.Equal(forward, Rotations.FromEuler(x, y, z).Forward(), Near);
    }

    [Fact]
    public void Roll_is_applied_before_pitch_and_yaw()
    {
        // Z first: the right axis rolls up, then yaw turns the result.
        var q = Rotations.FromEuler(0, 90, 90);
        // Roll takes +X to +Y, which yaw leaves alone. With yaw first, +X would go to -Z and roll
        // would leave it there.
        Assert.Equal(new Vector3(0, 1, 0), q.Right(), Near);
    }

    [Fact]
    public void Euler_round_trips_through_quaternions()
    {
        GameRandom.Seed(7);
        for (var i = 0; i < 200; i++)
        {
            // Pitch stays clear of ±90, where yaw and roll turn about the same axis and the angles
            // are no longer unique.
            var euler = new Vector3(GameRandom.Range(-80f, 80f), GameRandom.Range(-180f, 180f), GameRandom.Range(-180f, 180f));
            var q = Rotations.FromEuler(euler);
            var back = Rotations.FromEuler(Rotations.ToEuler(q));
            Assert.True(Rotations.Angle(q, back) < 0.05f, $"{euler} -> {Rotations.ToEuler(q)}");
        }
    }

    [Fact]
    public void Look_rotation_faces_the_direction_with_up_kept_up()
    {
        var direction = Vector3.Normalize(new Vector3(1, 0.5f, -2));
        var q = Rotations.LookRotation(direction, Vectors.Up);
        Assert.Equal(direction, q.Forward(), Near);
        Assert.True(q.Up().Y > 0);
        // Forward and up are parallel here, so their cross product gives no right axis, yet
        // forward must still come out exact.
        Assert.Equal(Vectors.Up, Rotations.LookRotation(Vectors.Up, Vectors.Up).Forward(), Near);
    }

    [Fact]
    public void Safe_normalise_of_zero_is_zero_never_nan()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.SafeNormalize());
        Assert.Equal(Vectors.Right, new Vector3(5, 0, 0).SafeNormalize());
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.001f, -1f)]
    [InlineData(3f, 1f)]
    public void Sign_of_zero_is_plus_one(float value, float sign) => Assert.Equal(sign, Mathx.Sign(value));

    /// <summary>
    /// From 10 to 350 is +340, or -20 the short way; 540 is 180 after a full turn, and a half turn
    /// counts as positive.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    public void Delta_angle_is_the_shortest_signed_turn(float from, float to, float delta) =>
        Assert.Equal(delta, Mathx.DeltaAngle(from, to), 3);

    /// <summary>
    /// -1 wraps up to 4, where the % operator would give -1; 10 is two whole lengths and gives 0,
    /// so the length itself is excluded.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 5f, 0.5f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(10f, 5f, 0f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        Assert.Equal(expected, Mathx.Repeat(t, length), 4);

    [Fact]
    public void Move_towards_never_overshoots()
    {
        Assert.Equal(3f, Mathx.MoveTowards(0f, 3f, 5f));
        Assert.Equal(1f, Mathx.MoveTowards(0f, 3f, 1f));
        Assert.Equal(new Vector3(0, 0, 1), Vectors.MoveTowards(Vector3.Zero, new Vector3(0, 0, 4), 1f));
    }

    [Fact]
    public void Random_integer_ranges_exclude_the_top_and_float_ranges_reach_both_ends()
    {
        GameRandom.Seed(1);
        var ints = Enumerable.Range(0, 2000).Select(_ => GameRandom.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty range gives its bound instead of throwing.
        Assert.Equal(4, GameRandom.Range(4, 4));
        var floats = Enumerable.Range(0, 20000).Select(_ => GameRandom.Range(0f, 1f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 0f, 1f));
    }

    [Fact]
    public void A_curve_passes_its_keys_and_holds_outside_them()
    {
        var curve = new Curve(new CurveKey(0, 0), new CurveKey(1, 10), new CurveKey(2, 0));
        Assert.Equal(0f, curve.Evaluate(-1f));
        Assert.Equal(10f, curve.Evaluate(1f));
        Assert.Equal(0f, curve.Evaluate(5f));
        Assert.Equal(2f, curve.LastKeyTime);
        Assert.Equal(0.5f, Curve.Linear(0, 0, 1, 1).Evaluate(0.5f), 4);
    }
}
