using System.Globalization;
using System.Numerics;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus;

/// <summary>
/// The menu scene with its room loaded headless, the player at a chosen point of the main line, the top bar and
/// the hub shown; every hub page counts as built, and the ad stand-in never fills.
/// </summary>
public sealed class HubWorld : IDisposable
{
    /// <param name="prepare">Runs once the menu scene has loaded, before the hub first shows.</param>
    public HubWorld(int currentCheckpoint = 12, Action<HubWorld>? prepare = null)
    {
        World = new PagesWorld(physics: true);
        AdService.Settings = new AdSettings { NoFill = true };
        Progress.SetCurrent(currentCheckpoint);
        Assert.True(Scenes.Load(StartMainSecen.MenuScene));
        World.Session.Frames(1);
        prepare?.Invoke(this);
        Ui.ShowTopBar(true);
        Ui.ShowPage(PageName.MainPage, page => ((MainPage)page).PageBuilt = _ => true);
        Settle();
    }

    public PagesWorld World { get; }

    public UiManager Ui => World.Ui;

    public MainPage Hub => MainPage.instance!;

    public NpcScenceControl Room => NpcScenceControl.instance!;

    public Camera MainCamera => Room.curCamer!.GetComponent<Camera>()!;

    public void Frames(int count) => World.Session.Frames(count);

    public void Seconds(float seconds) => World.Session.Seconds(seconds);

    /// <summary>Past every glide, fade and reset of the hub.</summary>
    public void Settle() => Seconds(1.2f);

    public bool HubShown => World.Active(PageName.MainPage);

    /// <summary>Registers a stand-in for a page whose layout is not built yet.</summary>
    public T StandIn<T>(PageName name) where T : GamePage, new()
    {
        var obj = UiNodes.Create(name.ToString(), (RectTransform)Ui.PageRoot!, new Vector2(100, 100)).Owner;
        obj.SetActive(false);
        var page = obj.AddComponent<T>();
        page.Name = name;
        page.Type = PageType.Normal;
        Ui.GamePageDic[name] = page;
        return page;
    }

    /// <summary>The screen point of a scene position as the main camera sees it.</summary>
    public Vector2 ScreenOf(Vector3 scene)
    {
        var point = MainCamera.WorldToScreenPoint(scene);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Replays finger events from the next frame on: (finger, frames from now, position, action).</summary>
    public void Fingers(params (int Finger, int After, Vector2 At, string Action)[] events)
    {
        var now = GameTime.FrameCount + 1;
        var lines = events.Select(e => string.Create(CultureInfo.InvariantCulture,
            $"{now + e.After} finger {e.Finger} {e.At.X:0.##} {e.At.Y:0.##} {e.Action}"));
        Engine.Input.System!.UseDevice(new ScriptedInputDevice(InputScript.Parse(string.Join('\n', lines))));
    }

    /// <summary>One finger pressed and lifted over <paramref name="at"/>.</summary>
    public void Tap(Vector2 at) => Fingers((1, 0, at, "down"), (1, 3, at, "up"));

    public void Dispose()
    {
        AdService.Settings = new AdSettings();
        World.Dispose();
    }
}
