/*
 * The widget scene is loaded in a headless session and operated through a scripted pointer, so
 * taps travel through layout and hit testing as a player's would. The test then reads the status
 * text, the selection marks and the loop's error count.
 */
using Engine;

namespace Grimhold.Tests.Ui;

public sealed class WidgetShowcaseTests : IDisposable
{
    private readonly ScriptedPointerSource _pointer = new();
    private readonly HeadlessSession _session;

    public WidgetShowcaseTests() => _session = new HeadlessSession(modules: [new UiModule(_pointer, painter: null), new GameModule()]);

    public void Dispose() => _session.Dispose();

    private void Tap(Transform node)
    {
        // Layout runs first so that ScreenRect is current; a stale rectangle would put the tap in
        // the wrong place.
        Engine.Ui.Layout();
        _pointer.Tap(1, ((RectTransform)node).ScreenRect.Center);
        _session.Frames(2);
    }

    [Fact]
    public void The_showcase_scene_loads_its_widgets_and_answers_taps()
    {
        Assert.True(Scenes.Load("widgets"));
        _session.Frames(2);
        var showcase = Scenes.FindFirst<UiShowcase>()!;
        var cells = showcase.ListContent!.Children;
        Assert.Equal(8, cells.Count);

        Tap(cells[1]);
        Assert.Contains("Shotgun", showcase.Status!.Value);
        Assert.True(cells[1].Find("Selected")!.Owner.ActiveSelf);
        // Selection is exclusive, so marking one cell must leave the other unmarked.
        Assert.False(cells[0].Find("Selected")!.Owner.ActiveSelf);

        Tap(SceneObject.Find("Start")!.Transform);
        Assert.Contains("Starting", showcase.Status.Value);
        Assert.Equal(0, _session.Loop.UnhandledErrors);
    }
}
