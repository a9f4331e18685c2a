using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;
using Grimhold.Tests.Ui;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>A page that only counts how often it was shown; it stands in for the result pages of the race.</summary>
public sealed class CountingPage : GamePage
{
    public int Shown;

    public override void Show()
    {
        Shown++;
        base.Show();
    }
}

/// <summary>
/// A headless world for the race: either the shipped racing scene for a level, or a small race built in code
/// (demo mode, no pages) for the streaming rules. The pause and result pages are counting stand-ins.
/// </summary>
public sealed class RacingWorld : IDisposable
{
    public static readonly PageName[] StandInPages = [PageName.PausePage, PageName.FailedNoticePage, PageName.GameOverPage, PageName.CommonFinishPage];

    private readonly List<string> _registered = [];

    /// <param name="standInPages">Count the pause and result pages instead of showing the real ones.</param>
    public RacingWorld(bool standInPages = true)
    {
        Pages = new PagesWorld(physics: true);
        if (!standInPages) return;
        foreach (var name in StandInPages)
        {
            var template = new SceneObject(name.ToString());
            template.SetActive(false);
            var page = template.AddComponent<CountingPage>();
            page.Name = name;
            page.Type = name == PageName.CommonFinishPage ? PageType.Normal : PageType.Popup;
            SceneObject.KeepAcrossLoads(template);
            Register("UI/" + name, template);
        }
    }

    public PagesWorld Pages { get; }
    public HeadlessSession Session => Pages.Session;
    public UiManager Ui => Pages.Ui;
    public RacingSceneManager Race => RacingSceneManager.Instance!;
    public RacingCarInfo Car => Race.Car!;

    public int ShownCount(PageName name) => (Ui.GetPage(name) as CountingPage)?.Shown ?? 0;

    public void Register(string path, object asset)
    {
        Assets.Register(path, asset);
        _registered.Add(path);
    }

    /// <summary>Loads the shipped racing scene for <paramref name="level"/> as the loading page would, and waits until the race runs.</summary>
    public void LoadShipped(int level, bool waitForRacing = true)
    {
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(level)!;
        Assert.True(Scenes.Load(RacingSceneManager.SceneName));
        Ui.ShowPage(PageName.InRacingPage);
        if (waitForRacing) Assert.True(Pages.StepUntil(() => Race.GameState == RacingState.RACING, 8f), "the intro never ended");
    }

    /// <summary>Steps until the car is past the start, the camera has reached its place and the page is back.</summary>
    public void DriveOff() => Assert.True(Pages.StepUntil(() => Race.isBegin && Ui.CanBack && Pages.Active(PageName.InRacingPage), 8f));

    /// <summary>A race in demo mode (no pages) from a description built in code; the car stands still at <paramref name="carZ"/>.</summary>
    public void BuildDemo(RacingSceneInfo description, float carZ = 0f)
    {
        Scenes.CreateEmpty(RacingSceneManager.SceneName);
        var carObject = new SceneObject("Car");
        carObject.Transform.Position = new Vector3(5, 0, carZ);
        var car = carObject.AddComponent<RacingCarInfo>();
        car.Acceleration = 0f;
        var manager = new SceneObject("RacingSceneManager");
        manager.SetActive(false);
        var race = manager.AddComponent<RacingSceneManager>();
        race.isDemo = true;
        race.Car = car;
        race.SceneInfo = description;
        manager.SetActive(true);
        Session.Frames(1);
    }

    /// <summary>A registered track piece template with its start and end markers, 100 m long.</summary>
    public string TrackPiece(string name)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        var start = new SceneObject("Start");
        start.Transform.SetParent(root.Transform);
        var end = new SceneObject("End");
        end.Transform.SetParent(root.Transform);
        end.Transform.LocalPosition = new Vector3(0, 0, 100);
        var info = root.AddComponent<RacingTrackInfo>();
        info.StartPoint = start.Transform;
        info.EndPoint = end.Transform;
        SceneObject.KeepAcrossLoads(root);
        Register("RacingTest/" + name, root);
        return "RacingTest/" + name;
    }

    /// <summary>A registered obstacle template: tag, body and trigger as the shipped ones carry them.</summary>
    public string ObstacleTemplate(string name)
    {
        var root = new SceneObject(name) { Tag = RacingCarInfo.ObstacleTag };
        root.SetActive(false);
        root.AddComponent<RigidBody>().IsKinematic = true;
        root.AddComponent<BoxCollider>().IsTrigger = true;
        root.AddComponent<RacingObstacleInfo>();
        SceneObject.KeepAcrossLoads(root);
        Register("RacingTest/" + name, root);
        return "RacingTest/" + name;
    }

    public void Dispose()
    {
        foreach (var path in _registered) Assets.Unregister(path);
        Pages.Dispose();
    }
}
