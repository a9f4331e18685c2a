using Engine;

namespace Grimhold;

/// <summary>
/// The process-wide owner of the running level: creates the <see cref="GameScene"/> when a level scene has
/// loaded, steps it each frame and drops it when the scene unloads. Also holds the effect resource table.
/// </summary>
public sealed class GameApp
{
    private static GameApp? instance;

    private ResourceConfigScript? resourceConfig;
    private GameScene? scene;
    private GameScript? script;
    private bool isInit;

    static GameApp()
    {
        // A fresh run (tests, a restarted loop) starts without a level.
        SingletonRegistry.Add(() => instance = null);
    }

    private GameApp()
    {
    }

    public static GameApp GetInstance() => instance ??= new GameApp();

    /// <summary>The running level's script, found by <see cref="CreateScene"/>; null once the level is released.</summary>
    public GameScript? Script => script;

    /// <summary>Runs once per process: takes the effect resource table.</summary>
    public void Init()
    {
        if (isInit && resourceConfig.IsAlive()) return;
        isInit = true;
        resourceConfig = Singleton<ResourceConfigScript>.Instance;
    }

    /// <summary>Creates the level; the scene is reachable through <see cref="GetGameScene"/> while it initialises.</summary>
    public void CreateScene(string sceneName)
    {
        script = Scenes.FindFirst<GameScript>();
        scene = new GameScene();
        scene.Init();
    }

    /// <summary>Steps the running level; between levels there is nothing to step.</summary>
    public void Loop(float deltaTime) => scene?.DoLogic(deltaTime);

    public GameScene? GetGameScene() => scene;

    /// <summary>Raised when a level's scene goes (left, restarted or replaced), so what it deployed returns to its pools.</summary>
    public event Action? LevelReleased;

    public void ReleaseGameScene()
    {
        scene?.Dispose();
        scene = null;
        // The script goes with its scene; kept, it would name a destroyed object until the next level loads.
        script = null;
        LevelReleased?.Invoke();
    }

    /// <summary>Forgets the level without disposing it.</summary>
    public void ClearScene() => scene = null;

    public ResourceConfigScript? GetResourceConfig() => resourceConfig;

    /// <summary>Gives the level's player the network state components (the multiplayer level script).</summary>
    public void AddMultiplayerComponents() => scene?.AddNetworkComponents();

    /// <summary>
    /// Clones the interface resource <paramref name="name"/> under the object "Canvas", centred with no size of its
    /// own; null when the resource or the canvas is missing.
    /// </summary>
    public SceneObject? ShowUI(string name, int zorder) => PlaceUnderCanvas(name, name, zorder, keepSize: false);

    /// <summary>Shows the floating tip with <paramref name="content"/> under "Canvas".</summary>
    public void ShowTip(string content)
    {
        // The tip panel is sized by its own layout: a zero size would leave its text nowhere to draw.
        var tip = PlaceUnderCanvas(FlagText.ResourceName, FlagText.ResourceName, -1000, keepSize: true);
        tip?.GetComponent<FlagText>()?.SetString(content);
    }

    private static SceneObject? PlaceUnderCanvas(string resource, string objectName, int zorder, bool keepSize)
    {
        var canvas = SceneObject.Find("Canvas");
        var template = Assets.Load<SceneObject>(resource);
        if (canvas is null || template is null)
        {
            Log.Warning(canvas is null ? $"No \"Canvas\" to show {resource} under." : $"No interface resource {resource}.");
            return null;
        }
        var shown = SceneObject.Clone(template, canvas.Transform);
        shown.Name = objectName;
        shown.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, zorder);
        shown.Transform.LocalScale = System.Numerics.Vector3.One;
        if (shown.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            if (!keepSize) rect.SizeDelta = System.Numerics.Vector2.Zero;
        }
        shown.SetActive(true);
        return shown;
    }
}
