using DataCenter;
using Engine;
using Game.Tests.Data;

namespace Grimhold.Tests.Ui;

/// <summary>
/// A headless world with the shipped page layouts and scenes, fresh managers and data, and a log record:
/// what the page tests step through.
/// </summary>
public sealed class PagesWorld : IDisposable
{
    private readonly DataScope _data;

    /// <param name="physics">Also step physics (ray casts into a loaded scene).</param>
    public PagesWorld(bool physics = false)
    {
        SingletonRegistry.ResetAll();
        IEngineModule[] modules = physics
            ? [new Engine.Physics.PhysicsModule(), new UiModule(Pointer, painter: null), new GameModule()]
            : [new UiModule(Pointer, painter: null), new GameModule()];
        Session = new HeadlessSession(modules: modules);
        _data = new DataScope();
        GameIconSprites.Register();
        GameTime.Scale = 1f;
        // A level left mid-opening (tests stop anywhere) would otherwise leave interface input off for the next test.
        InterfaceInput.Enabled = true;
        AdService.Reset();
        PurchaseService.Reset();
    }

    public HeadlessSession Session { get; }

    /// <summary>The interface's fingers: the pages see taps from here only.</summary>
    public ScriptedPointerSource Pointer { get; } = new();

    /// <summary>Taps the centre of <paramref name="node"/> as laid out now, and steps the two frames a tap takes.</summary>
    public void Tap(RectTransform node)
    {
        Engine.Ui.Layout();
        Tap(node.ScreenRect.Center);
    }

    public void Tap(System.Numerics.Vector2 screen)
    {
        Pointer.Tap(1, screen);
        Session.Frames(2);
    }

    public UiManager Ui => Singleton<UiManager>.Instance!;

    public List<(LogLevel Level, string Text)> Logs => _data.Logs;

    /// <summary>The wall clock the data layer reads; moves only when told to.</summary>
    public FakeClock Clock => _data.Clock;

    public bool Logged(string fragment) => _data.Logged(fragment);

    public T Page<T>(PageName name) where T : GamePage => (T)Ui.GetPage(name)!;

    public bool Active(PageName name) => Ui.GetPage(name)?.Owner.ActiveInHierarchy == true;

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/>; false when it never does.</summary>
    public bool StepUntil(Func<bool> done, float seconds = 5f)
    {
        var frames = (int)(seconds / Session.FrameSeconds);
        for (var i = 0; i < frames && !done(); i++) Session.Frames(1);
        return done();
    }

    public void Dispose()
    {
        GameTime.Scale = 1f;
        Session.Dispose();
        _data.Dispose();
        SingletonRegistry.ResetAll();
    }
}
