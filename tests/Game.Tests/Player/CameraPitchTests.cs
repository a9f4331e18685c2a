using System.Numerics;
using Engine;

namespace Grimhold.Tests.Player;

/// <summary>The follow camera's pitch stays within the rig's limits however far the player drags.</summary>
public sealed class CameraPitchTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Dragging_far_up_or_down_stops_the_pitch_at_the_rigs_limit(float direction)
    {
        var rig = _world.Camera;
        _world.Session.Frames(2);
        var limit = direction > 0f ? rig.maxAngelV : rig.minAngelV;
        var input = _world.Player.inputController!;

        for (var i = 0; i < 240; i++)
        {
            input.CameraRotation = new Vector2(0f, direction * 4000f);
            rig.Step(1f / 60f);
            Assert.InRange(rig.angelV, rig.minAngelV, rig.maxAngelV);
        }

        Assert.Equal(limit, rig.angelV);
        // The view itself settles on the limit: a positive pitch looks up, so the camera's nose-down angle is its negative.
        var pitch = rig.Transform.EulerAngles.X;
        if (pitch > 180f) pitch -= 360f;
        Assert.Equal(-limit, pitch, 1);
    }
}
