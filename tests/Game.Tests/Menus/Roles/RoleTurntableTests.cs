using System.Numerics;

namespace Grimhold.Tests.Menus.Roles;

public sealed class RoleTurntableTests
{
    /// <summary>A drag on the model from x 100 to <paramref name="toX"/> in <paramref name="frames"/> frames of 1/60 s, then a lift.</summary>
    private static (RoleTurntable Table, float Turned) Flick(float toX, int frames)
    {
        var table = new RoleTurntable(autoRotate: true);
        table.Press(new Vector2(100, 300), overInterface: false, onModel: true);
        var turned = 0f;
        for (var i = 1; i <= frames; i++) turned += table.Drag(new Vector2(100 + (toX - 100) * i / frames, 300), 1f / 60f);
        table.Release(new Vector2(toX, 300));
        return (table, turned);
    }

    [Theory]
    // whole drag in px, frames: the flick speed is the whole drag over its time (from 0.01 s), at most 2000 px/s
    [InlineData(700f, 30, 600f / (0.01f + 0.5f))]
    [InlineData(-200f, 60, -300f / (0.01f + 1f))]
    [InlineData(1600f, 6, 2000f)]
    [InlineData(-1600f, 6, -2000f)]
    public void A_flick_spins_at_the_drags_speed_clamped_and_the_drag_turns_the_model_with_the_finger(float toX, int frames, float speed)
    {
        var (table, turned) = Flick(toX, frames);

        Assert.Equal(speed, table.speed.X, 2);
        Assert.Equal((toX - 100f) * RoleTurntable.DragDegreesPerPixel, turned, 3);
        Assert.False(table.autoRotate);
    }

    [Fact]
    public void The_spin_slows_by_500_a_second_turns_a_tenth_of_a_degree_per_pixel_and_stops_inside_ten()
    {
        var (table, _) = Flick(1600f, 6);
        var dt = 1f / 60f;

        var first = table.Step(dt);
        Assert.Equal(2000f - 500f * dt, table.speed.X, 2);
        Assert.Equal(table.speed.X * -0.1f * dt, first, 4);

        var total = first;
        for (var i = 0; i < 60 * 5; i++) total += table.Step(dt);
        Assert.InRange(table.speed.X, 0f, RoleTurntable.StopBelow);
        Assert.Equal(0f, table.Step(dt));
        // About v² / 2a pixels at a tenth of a degree each, turning against the finger.
        Assert.InRange(total, -2000f * 2000f / 1000f * 0.1f - 5f, -395f);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(-100f)]
    public void A_long_frame_stops_the_spin_at_zero_instead_of_turning_it_back(float speed)
    {
        var table = new RoleTurntable(autoRotate: false) { canRotate = true, speed = new Vector2(speed, 0) };

        var turn = table.Step(1f / 3f);

        Assert.Equal(0f, table.speed.X);
        Assert.Equal(0f, turn);
    }

    [Fact]
    public void A_press_on_the_interface_never_turns_the_model_and_only_a_press_on_it_grips_it()
    {
        var table = new RoleTurntable(autoRotate: true);
        Assert.Equal(10f, table.Step(1f), 3);

        table.Press(new Vector2(10, 10), overInterface: true, onModel: null);
        Assert.Equal(0f, table.Drag(new Vector2(400, 10), 0.1f));
        table.Release(new Vector2(400, 10));
        Assert.Equal(Vector2.Zero, table.speed);
        // The slow turn goes on: only a press off the interface stops it.
        Assert.True(table.autoRotate);

        table.Press(new Vector2(10, 10), overInterface: false, onModel: false);
        Assert.False(table.autoRotate);
        Assert.Equal(0f, table.Drag(new Vector2(400, 10), 0.1f));

        table.Press(new Vector2(10, 10), overInterface: false, onModel: true);
        table.Press(new Vector2(20, 10), overInterface: false, onModel: null);
        Assert.NotEqual(0f, table.Drag(new Vector2(400, 10), 0.1f));
    }
}
