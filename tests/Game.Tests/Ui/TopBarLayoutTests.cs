/*
 * Shows the top bar in a PagesWorld and checks two things: that its six controls fit the window
 * without touching each other at several sizes and aspect ratios, and that the level widget prints
 * the player's level and experience.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Ui;

public sealed class TopBarLayoutTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_bar_s_controls_neither_overlap_nor_leave_the_screen(int width, int height)
    {
        ((HeadlessBackend)_world.Session.Loop.Backend).Resize(width, height);
        _world.Ui.ShowTopBar(true);
        // One frame has to pass after the resize so that the rectangles read below belong to the
        // new size.
        _world.Session.Frames(1);
        var bar = _world.Ui.TopBar!;
        var controls = new (string Name, Button? Button)[]
        {
            ("back", bar.BackButton), ("player", bar.PlayerInfoButton), ("energy", bar.EnergyButton),
            ("gold", bar.GoldButton), ("diamond", bar.DiamondButton), ("dna", bar.DNAButton),
        };

        var rects = controls.Select(c => (c.Name, Rect: ((RectTransform)c.Button!.Owner.Transform).ScreenRect)).ToList();
        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.X >= 0 && rect.XMax <= width && rect.YMax <= height, $"{name} at {rect} is off a {width}x{height} screen");
        }
        // Starting j after i compares each pair once and no control with itself: six controls give
        // 15 pairs.
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                Assert.False(rects[i].Rect.Overlaps(rects[j].Rect), $"{rects[i].Name} {rects[i].Rect} runs into {rects[j].Name} {rects[j].Rect}");
            }
        }
    }

    [Fact]
    public void The_level_widget_shows_the_level_and_the_experience_towards_the_next()
    {
        // Set before the bar is shown, so the widget has the new values to read when it opens.
        PlayerDataManager.Player.Level = 3;
        PlayerDataManager.Player.Experience = 40;
        _world.Ui.ShowTopBar(true);
        var bar = _world.Ui.TopBar!;

        Assert.Equal("3", bar.PlayerLevel!.Value);
        Assert.Equal($"40/{PlayerDataManager.GetLevelUpExp()}", bar.PlayerExpValue!.Value);
    }
}
