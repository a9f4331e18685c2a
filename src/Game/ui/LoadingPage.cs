using System.Collections;
using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Covers the screen during every scene switch: shows a tip (or the next log-on award) and the progress of
/// the target scene's load, then gives way to the requested page.
/// </summary>
public sealed class LoadingPage : GamePage
{
    public const int RecommendChance = 25;

    public SceneObject? RecommendPart;
    public Image? RecommendIcon;
    public Text? RecommendTip;
    public Image? Background;
    public Text? Tips;
    public Text? LoadingValue;
    public Slider? LoadingSlider;
    public Sprite[] LodingBackground = [];

    /// <summary>The switch has ended; the page only covers the new scene until that scene has drawn once.</summary>
    private bool _covering;

    public string NextScene = "";
    public PageName NextPage;
    public bool startLoad;
    public SceneLoadOperation? op;
    [Transient] private bool loadingBundles;

    /// <summary>How long the message of a level that could not load stays up.</summary>
    public const float MessageSeconds = 4f;

    protected override void OnCreate() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDestroyed() => Scenes.Loaded -= OnSceneLoaded;

    /// <summary>A level is anything but the menus, the transit scene and the unused main scene.</summary>
    public bool NextSceneIsGame() => NextScene is not ("MainScene" or "UI" or UiManager.TransitScene);

    public override void Show()
    {
        _covering = false;
        if (!startLoad)
        {
            SetLoadProgress(0);
            Owner.SetActive(true);
            return;
        }
        base.Show();
        var bundleName = AssetBundleManager.SceneName2BundleName(NextScene);
        var bundles = Singleton<AssetBundleManager>.Instance;
        var fromBundle = NextSceneIsGame() && bundleName.Length > 0;
        if (bundles is not null) bundles.CurSceneLoadFromAB = fromBundle;
        if (fromBundle && bundles is not null)
        {
            loadingBundles = true;
            LoadAB(bundleName, () =>
            {
                loadingBundles = false;
                if (bundles.MainBundle is { IsLoaded: true } main && main.Name == bundleName) StartRoutine(LoadScene());
                else AbandonForMenus($"the level bundle \"{bundleName}\" could not be loaded ({bundles.LastLoadError ?? "no bundle"})");
            });
            return;
        }
        StartRoutine(LoadScene());
    }

    /// <summary>The bundle "common", then the level's bundle, then <paramref name="cb"/> (also after a failed load).</summary>
    public void LoadAB(string bundleName, Action? cb)
    {
        var bundles = Singleton<AssetBundleManager>.Instance;
        if (bundles is null)
        {
            cb?.Invoke();
            return;
        }
        bundles.LoadABFromCatch(AssetBundleManager.COMMON_BUNDLE, () => bundles.LoadABFromCatch(bundleName, cb));
    }

    /// <summary>A level whose content cannot be had: say so and go back to the menus instead of a bare scene.</summary>
    private void AbandonForMenus(string reason)
    {
        Log.Error($"LoadingPage: {reason}; back to the menus.");
        startLoad = false;
        Hide();
        manager?.SwitchEnded();
        manager?.ReturnToMenus("LEVEL_CONTENT_FAILED");
    }

    /// <summary>Deactivates only: the page keeps out of every stack.</summary>
    public override void Hide() => Owner.SetActive(false);

    /// <summary>Neither a close request nor the back key ends a switch.</summary>
    public override void Close()
    {
    }

    public override void OnBack()
    {
    }

    public void SetLoadProgress(float value)
    {
        if (LoadingSlider is not null)
        {
            LoadingSlider.MaxValue = 100;
            LoadingSlider.Value = value;
        }
        if (LoadingValue is not null) LoadingValue.Value = value.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The scene-load routine: a pause, then the target scene replaces the transit scene.</summary>
    public IEnumerator LoadScene()
    {
        yield return Wait.RealSeconds(UiManager.LoadingPause);
        op = Scenes.LoadAsync(NextScene);
        while (!op.IsDone) yield return null;
        if (op.Failed)
        {
            // A level that cannot load sends the player back to the menus with word of it; the menus themselves
            // failing leave nothing to go back to.
            if (NextSceneIsGame())
            {
                AbandonForMenus($"the scene \"{NextScene}\" failed to load");
                yield break;
            }
            Log.Error($"LoadingPage: the scene \"{NextScene}\" failed to load; the switch ends in the transit scene.");
            startLoad = false;
            Hide();
            manager?.SwitchEnded();
        }
    }

    protected override void OnEnabled()
    {
        if (manager is { } ui) ui.CanBack = false;
        var award = GameRandom.Range(0, 100) < RecommendChance ? LogonAwardSystem.GetRecommendAward() : null;
        if (award is not null && ItemDataManager.GetItemData(award.AwardItem) is { } item)
        {
            if (RecommendIcon is not null) RecommendIcon.Sprite = manager?.GetSprite(item.Icon);
            if (RecommendTip is not null)
            {
                RecommendTip.Value = GameText.Get("LOGON_RECOMMEND")
                    .Replace("#day#", award.ID.ToString(CultureInfo.InvariantCulture))
                    .Replace("#award#", GameText.Get(item.Name ?? ""));
            }
            RecommendPart?.SetActive(true);
            SetBackground(0);
            if (Tips is not null) Tips.Value = GameText.Get("TIP_01");
        }
        else
        {
            RecommendPart?.SetActive(false);
            var n = GameRandom.Range(2, 7);
            if (Tips is not null) Tips.Value = GameText.Get("TIP_" + (n - 1).ToString("00", CultureInfo.InvariantCulture));
            SetBackground(n - 1);
        }
        SetLoadProgress(0);
    }

    protected override void OnDisabled()
    {
        // A page leaving after the cut has already given the back key back, before the next page was shown.
        if (!_covering && manager is { } ui) ui.CanBack = true;
        _covering = false;
        if (!NextSceneIsGame()) Singleton<AssetBundleManager>.Instance?.UnloadRetainedAB();
    }

    // After the frame's pending loads have advanced, so the frame drawn shows the progress just reached.
    protected override void OnLateStep()
    {
        if (op is { IsDone: false } && startLoad) SetLoadProgress((int)(op.Progress * 100f));
        else if (loadingBundles && Singleton<AssetBundleManager>.Instance is { } bundles) SetLoadProgress((int)(bundles.LoadProgress * 100f));
    }

    /// <summary>
    /// Ends the page's part in the switch now (the back key returns) but keeps it drawn over the new scene's
    /// first frame, whose first uploads would otherwise show as a blank screen, and deactivates it after that frame.
    /// </summary>
    private void LeaveAfterTheCut()
    {
        SetLoadProgress(100);
        if (manager is { } ui) ui.CanBack = true;
        _covering = true;
        StartRoutine(HideWhenDrawn());
    }

    private IEnumerator HideWhenDrawn()
    {
        yield return Wait.EndOfFrame;
        if (_covering) Hide();
    }

    private void SetBackground(int index)
    {
        if (Background is not null && index < LodingBackground.Length) Background.Sprite = LodingBackground[index];
    }

    private void OnSceneLoaded(Scene scene)
    {
        // A page of a page manager gone with its run (a restarted loop) must not act in the next one.
        if (!ReferenceEquals(manager?.GetPage(PageName.LoadingPage), this))
        {
            Scenes.Loaded -= OnSceneLoaded;
            return;
        }
        // Only the scene this switch asked for ends it; other loads (tests, tools) leave the page alone.
        if (!startLoad || scene.Name != NextScene || scene.Name is UiManager.TransitScene or "MainScene") return;
        startLoad = false;
        LeaveAfterTheCut();
        manager?.SwitchEnded();
        // In a window, the scene left behind and the start-up's drawing are garbage now: they go while this page
        // still covers the cut, and their memory goes back to the system before the next scene builds (a level
        // streams its pieces from here, so their peak no longer stacks on the menus'). Headless runs hold far
        // less and switch scenes by the hundred in tests, so they leave it to the collector.
        if (Graphics.Device.HasGpu) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        manager?.ShowPage(NextPage);
        if (scene.Name is "UI" or "RacingScene") return;
        if (Scenes.FindFirst<GameScript>() is { } script) script.DoLoadScene(NextScene);
        else Log.Error($"LoadingPage: the level scene \"{scene.Name}\" has no GameScript; the level cannot start.");
    }
}
