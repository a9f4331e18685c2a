/*
 * Pins the radar's two static calculations with enemies placed around a player who stays at the
 * origin with its default facing. InWarning decides whether an enemy is shown, and Indicate gives
 * the indicator's opacity and turn.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Ui;

/// <summary>The radar's rule for which enemies it shows, and how an indicator turns and fades.</summary>
public sealed class EnemyRadarTests : IDisposable
{
    private readonly HeadlessSession _session = new();
    private readonly Transform _player = new SceneObject("Player").Transform;

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Zero degrees lies on +Z and the angle grows toward +X, so 90 degrees at distance 5 is about
    /// (5, 0, 0).
    /// </summary>
    private static Vector3 At(float degrees, float distance)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * distance;
    }

    /// <summary>
    /// Both limits are exclusive: exactly 80 degrees and exactly 18 units stay hidden.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, false)]
    [InlineData(80f, 5f, false)]
    [InlineData(81f, 5f, true)]
    [InlineData(-81f, 5f, true)]
    [InlineData(180f, 17.9f, true)]
    [InlineData(180f, 18f, false)]
    public void An_enemy_shows_inside_the_range_and_more_than_80_degrees_off_ahead(float degrees, float distance, bool shown)
    {
        Assert.Equal(shown, EnemyRadarPart.InWarning(_player, At(degrees, distance), 18f));
    }

    /// <summary>
    /// Opacity is one minus distance over range: 10 of 20 gives 0.5 and 1 of 20 gives 0.95. At 19
    /// the formula would give 0.05, so the floor of 0.2 applies.
    /// </summary>
    [Theory]
    [InlineData(180f, 10f, 0.5f, 0f)]
    [InlineData(90f, 19f, 0.2f, 90f)]
    [InlineData(-90f, 1f, 0.95f, -90f)]
    public void An_indicator_turns_toward_its_enemy_and_fades_with_distance_to_a_floor(float degrees, float distance, float alpha, float z)
    {
        var (a, turn) = EnemyRadar.Indicate(_player, At(degrees, distance), 20f);

        Assert.Equal(alpha, a, 3);
        Assert.Equal(z, turn, 2);
    }
}
