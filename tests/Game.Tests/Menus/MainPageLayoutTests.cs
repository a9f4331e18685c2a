/*
 * Measures the hub's side columns against its bottom bar at five window sizes. The test resizes
 * the headless backend, switches on the children of Left, Right and Bottom, runs one layout pass
 * and compares screen rectangles.
 */
using Engine;

namespace Grimhold.Tests.Menus;

/// <summary>The hub's side columns hold every entry they can show without a caption running under the bottom bar.</summary>
public sealed class MainPageLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1600, 720)]
    [InlineData(2560, 1080)]
    public void Every_side_entry_and_its_caption_stay_clear_of_the_bottom_bar(int width, int height)
    {
        using var hub = new HubWorld();
        ((HeadlessBackend)hub.World.Session.Loop.Backend).Resize(width, height);
        var content = hub.Hub.Owner.Transform.Find("Content")!;
        var entries = new[] { "Left", "Right" }.SelectMany(column => content.Find(column)!.Children).ToList();
        // Forced on whatever the profile's progress would show, so the columns are measured at
        // their fullest.
        foreach (var entry in entries) entry.Owner.SetActive(true);
        var bottom = content.Find("Bottom")!.Children.ToList();
        foreach (var control in bottom) control.Owner.SetActive(true);
        // Must follow the resize and the activations, so that the rectangles read below belong to
        // the new size and the full columns.
        Engine.Ui.Layout();

        foreach (var entry in entries)
        {
            // The caption is tested apart from its entry, as its own rectangle may reach beyond
            // it.
            foreach (var part in new[] { entry, entry.Find("Label")! })
            {
                var rect = ((RectTransform)part).ScreenRect;
                Assert.True(rect.Y >= 0 && rect.YMax <= height, $"{entry.Owner.Name}/{part.Owner.Name} at {rect} is off a {width}x{height} screen");
                foreach (var control in bottom)
                {
                    var under = ((RectTransform)control).ScreenRect;
                    Assert.False(rect.Overlaps(under), $"{entry.Owner.Name}/{part.Owner.Name} {rect} runs under {control.Owner.Name} {under} at {width}x{height}");
                }
            }
        }
    }
}
