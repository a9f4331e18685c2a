/*
 * Loads the "ui" scene and taps its widgets as a player would, reading the outcome from the
 * showcase's status text and the cells' "Selected" markers. The final check on
 * World.UnhandledErrors catches a handler that threw without failing an earlier assertion.
 */
namespace Engine.Tests.UI;

public sealed class ShowcaseSceneTests : IDisposable
{
    private readonly UiSession _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_showcase_scene_loads_its_widgets_and_answers_taps()
    {
        Assert.True(Scenes.Load("ui"));
        _ui.Frames(2);
        var showcase = Scenes.FindFirst<UiShowcase>()!;
        var cells = showcase.ListContent!.Children;
        Assert.Equal(8, cells.Count);

        // Selection is exclusive: marking the second cell must leave the first unmarked.
        _ui.Tap((RectTransform)cells[1]);
        Assert.Contains("Shotgun", showcase.Status!.Value);
        Assert.True(cells[1].Find("Selected")!.Owner.ActiveSelf);
        Assert.False(cells[0].Find("Selected")!.Owner.ActiveSelf);

        var start = SceneObject.Find("Start")!;
        _ui.Tap((RectTransform)start.Transform);
        Assert.Contains("Starting", showcase.Status.Value);
        Assert.Equal(0, World.UnhandledErrors);
    }
}
