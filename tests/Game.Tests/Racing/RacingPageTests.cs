using System.Numerics;
using Engine;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>The racing page in a running race: steering buttons and stick, the skill's cool-down, the health bar, pause.</summary>
public sealed class RacingPageTests : IDisposable
{
    private readonly RacingWorld _world = new();

    public RacingPageTests()
    {
        _world.LoadShipped(18);
        _world.DriveOff();
    }

    public void Dispose() => _world.Dispose();

    private InRacingPage Page => _world.Ui.GetPage<InRacingPage>(PageName.InRacingPage)!;

    [Fact]
    public void Holding_both_buttons_steers_towards_the_one_pressed_last()
    {
        Page.OnLeftDown();
        Page.OnRightDown();
        _world.Session.Frames(10);
        Assert.True(_world.Car.m_offset > 0f);
        // The right button is still held, so letting go of the left one must leave the direction
        // at 1.
        Page.OnLeftUp();
        Assert.Equal(1, Page.direction);
        Page.OnRightUp();
        Assert.Equal(0, Page.direction);
        Assert.Equal(Vector3.One, Page.RightImage!.LocalScale);
    }

    [Fact]
    public void The_stick_steers_by_how_far_the_finger_moved_and_an_unmoved_finger_steers_neither_way()
    {
        var stick = Page.GetComponentInChildren<RacingJoyStick>()!;
        // Layout runs before the stick's screen rectangle is read. The name needs its Engine
        // prefix, because plain Ui would mean the Grimhold.Tests.Ui namespace here.
        Engine.Ui.Layout();
        var centre = ((RectTransform)stick.Transform).ScreenRect.Center;
        _world.Pages.Pointer.Press(1, centre);
        _world.Session.Frames(20);
        Assert.Equal(0f, _world.Car.m_offset, 3);
        _world.Pages.Pointer.Move(1, centre + new Vector2(60, 0));
        _world.Session.Frames(20);
        Assert.True(_world.Car.m_offset > 0.1f, $"steer {_world.Car.m_offset}");
        _world.Pages.Pointer.Move(1, centre + new Vector2(-300, 0));
        _world.Session.Frames(2);
        // The finger is 300 to the left, but the knob stops at MaxDistance.
        Assert.Equal(-stick.MaxDistance, stick.Stick!.LocalPosition.X, 1);
        _world.Pages.Pointer.Release(1);
        _world.Session.Frames(60);
        Assert.False(_world.Car.isRotate);
        // The knob returns from the left and must end within 1 of the centre without overshooting.
        Assert.InRange(stick.Stick.LocalPosition.X, -1f, 0f);
    }

    [Fact]
    public void The_skill_cool_down_freezes_while_paused()
    {
        Page.ClickOnSkill();
        Assert.True(_world.Car.isElectric);
        Assert.False(Page.SkillButton!.Interactable);
        _world.Session.Seconds(5f);
        _world.Race.SetPause(true);
        var left = Page.coolDown;
        _world.Session.Seconds(3f);
        Assert.Equal(left, Page.coolDown);
        _world.Race.SetPause(false);
        // Five seconds had passed before the pause, so the rest is SkillCoolDown - 5, plus 0.2 s
        // of margin. The three paused seconds do not count.
        _world.Session.Seconds(Page.SkillCoolDown - 5f + 0.2f);
        Assert.True(Page.SkillButton.Interactable);
        Assert.False(Page.SkillButtonMask!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_health_bar_eases_towards_a_hit()
    {
        _world.Car.SetHurt(50f);
        _world.Session.Frames(1);
        // The hit takes the bar from full to half. After one frame it must have moved but not
        // arrived.
        Assert.InRange(Page.BloodSlider!.Value, 0.55f, 0.99f);
        _world.Session.Seconds(1.5f);
        Assert.Equal(0.5f, Page.BloodSlider.Value, 2);
    }

    [Fact]
    public void Pause_and_the_back_key_pause_the_race_behind_the_pause_page()
    {
        Page.OnBack();
        Assert.Equal(RacingState.PAUSE, _world.Race.GameState);
        Assert.Equal(1, _world.ShownCount(PageName.PausePage));
        // The state before the pause is kept in LastState.
        Assert.Equal(RacingState.RACING, _world.Race.LastState);
    }
}
