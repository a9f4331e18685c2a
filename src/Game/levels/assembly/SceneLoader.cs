using System.Collections;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The level assembler of a scene shared by several levels: streams the pieces of one scene id, hands the
/// level over, switches every level-bound element one frame later and opens the level 0.5 s after that.
/// </summary>
public sealed class SceneLoader : Component
{
    public const float OpeningDelaySeconds = 0.5f;
    public const float OpeningFadeSeconds = 0.5f;

    /// <summary>The scene id assembled when the scene is started without a level chosen.</summary>
    public int curLevelIndex;
    public ScenePrefabs? scenePrefab;
    public List<SceneBatches> allLoaders = [];
    public List<BaseEnemySpawn> allEnemySpawns = [];
    public List<SceneBindAble> allSceneBindAble = [];

    /// <summary>Called with the reason when the level cannot be assembled.</summary>
    [Transient] public Action<string>? loadFailed;

    public void LoadSceneObjects(int levelIndex, Action? callback, bool loadFromAB)
    {
        if (scenePrefab is null)
        {
            loadFailed?.Invoke($"the scene loader '{Owner.Name}' has no streaming batch");
            return;
        }
        scenePrefab.loadFailedCallback = loadFailed;
        if (loadFromAB) scenePrefab.bundle = Singleton<AssetBundleManager>.Instance?.MainBundle;
        scenePrefab.DoLoad(levelIndex, () => OnLoadOver(levelIndex, callback), loadFromAB);
    }

    /// <summary>The first player spawn point bound to <paramref name="levelIndex"/>, or null.</summary>
    public Transform? GetPlayerSpawnPoint(int levelIndex) =>
        Scenes.FindFirst<PlayerSpawnScript>()?.GetPlayerSpawn(levelIndex)?.Transform;

    /// <summary>The level-enable pass alone, one frame later, without streaming.</summary>
    public void DoLoad(int levelIndex) => StartRoutine(LoadScene(levelIndex));

    /// <summary>The level-enable routine: one frame after the hand-over, everything level-bound is switched.</summary>
    public IEnumerator LoadScene(int levelIndex)
    {
        yield return null;
        foreach (var batch in allLoaders)
        {
            if (batch.IsAlive()) batch.DoLoad(levelIndex);
        }
        foreach (var bindable in allSceneBindAble)
        {
            if (bindable.IsAlive()) bindable.DoActive(levelIndex);
        }
        foreach (var spawn in allEnemySpawns)
        {
            if (spawn.IsAlive()) spawn.DoActive(levelIndex);
        }
        GameApp.GetInstance().GetGameScene()?.gamePlotManager?.SetPlotEnableByLevel(levelIndex);
    }

    /// <summary>
    /// The opening: 0.5 s after the hand-over a 0.5 s fade from black and interface input back on; when the fade
    /// ends a level still <see cref="PlayingState.Changing"/> starts (a sniper level shows its intro instead).
    /// </summary>
    public IEnumerator SetPlayingState(int levelIndex)
    {
        yield return Wait.Seconds(OpeningDelaySeconds);
        var scene = GameApp.GetInstance().GetGameScene();
        // The fade always runs: a plot that began in the first half second must not leave the screen black.
        if (scene is not null)
        {
            var fade = FadeAnimationScript.GetInstance();
            if (fade is not null) fade.FadeOutBlack(OpeningFadeSeconds, () => OnOpeningFadeOver(scene, levelIndex));
            else OnOpeningFadeOver(scene, levelIndex);
            scene.OnSceneSplashFadeOut();
        }
        Singleton<UiManager>.Instance?.SetUIEnable(true);
    }

    private static void OnOpeningFadeOver(GameScene scene, int levelIndex)
    {
        if (scene.IsDisposed || scene.PlayingState != PlayingState.Changing) return;
        if (scene.PlayingMode != GamePlayingMode.SnipeMode)
        {
            scene.PlayingState = PlayingState.GamePlaying;
            return;
        }
        var level = CheckpointDataManager.GetCheckPointDataBySceneID(levelIndex);
        scene.GameUI?.SetLevelDescription(level?.Name ?? "", level?.Describe ?? "");
    }

    private void OnLoadOver(int levelIndex, Action? callback)
    {
        StartRoutine(SetPlayingState(levelIndex));
        StartRoutine(LoadScene(levelIndex));
        GameApp.GetInstance().GetGameScene()?.CreateLimbsAndHitBlood();
        callback?.Invoke();
    }
}
