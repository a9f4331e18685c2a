using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The one owner of every page: creates pages from their resources on first use, keeps the page and popup
/// stacks, decides which page the back key acts on, and starts every scene switch.
/// </summary>
public sealed partial class UiManager : Singleton<UiManager>
{
    // The table icons are drawn in code; they must exist before the manager's template names them.
    static UiManager() => GameIconSprites.Register();

    /// <summary>The camera of the interface; pages turn node positions into screen points with it.</summary>
    public UiCamera? UiCamera;
    public Transform? PageRoot;
    public Transform? PopupRoot;
    public Transform? FixedRoot;

    /// <summary>The top bar; null until <see cref="ShowTopBar"/> first runs.</summary>
    public TopBarPage? TopBar;

    public PageStack PopupStack = new();
    public PageStack PageStack = new();
    public GamePage? CurrentPage;
    public Dictionary<PageName, GamePage> GamePageDic = [];

    /// <summary>Result of the last level: 1 won, -1 lost, 0 none.</summary>
    public int GameSuccess;

    /// <summary>The back key may act (false while a load, a reward popup or an animation runs).</summary>
    public bool CanBack = true;

    public bool ShowPages;
    public MapsPage? MapsPage;
    public FunctionPage? FunctionPage;

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossLoads(Owner);
        DebrisDataManager.WeaponUnlocked += OnWeaponUnlocked;
        if (MapsPage is not null) GamePageDic[PageName.MapsPage] = MapsPage;
        if (FunctionPage is not null) GamePageDic[PageName.FunctionPage] = FunctionPage;
        CollectSprites();
        PlaceRoot(PageRoot, 0f);
        PlaceRoot(PopupRoot, -1000f);
        PlaceRoot(FixedRoot, -2000f);
    }

    protected override void OnDestroyed()
    {
        DebrisDataManager.WeaponUnlocked -= OnWeaponUnlocked;
        // A switch cut short by the manager's end must not leave the frames unpaced.
        if (IsSwitching) GameTime.Loading = false;
        base.OnDestroyed();
    }

    // The layer roots cover the canvas at their layer's depth.
    private static void PlaceRoot(Transform? root, float depth)
    {
        if (root is not null) StretchOverParent(root, depth);
    }

    protected override void OnStep()
    {
        // The ad and purchase overlays are modal: the back key belongs to them while they show.
        if (Input.BackKeyWentDown && !AdService.HoldsBackKey && !PurchaseService.HoldsBackKey) OnBack();
    }

    /// <summary>Creates the page on first use, makes it current (unless fixed), configures it, then shows it.</summary>
    public void ShowPage(PageName name, Action<GamePage>? option = null)
    {
        var page = PageFor(name);
        if (page is null) return;
        var wasShowing = page.Owner.ActiveInHierarchy;
        if (page.Type != PageType.Fixed) CurrentPage = page;
        option?.Invoke(page);
        page.Show();
        if (!wasShowing) LogShown(name);
    }

    /// <summary>As <see cref="ShowPage"/>, with the configure action typed to the page class, returning the page.</summary>
    public T? ShowPage<T>(PageName name, Action<T>? option = null) where T : GamePage
    {
        var page = PageFor(name);
        if (page is not T typed)
        {
            if (page is not null) Log.Error($"Page {name} is a {page.GetType().Name}, not a {typeof(T).Name}.");
            return null;
        }
        var wasShowing = typed.Owner.ActiveInHierarchy;
        if (typed.Type != PageType.Fixed) CurrentPage = typed;
        option?.Invoke(typed);
        typed.Show();
        if (!wasShowing) LogShown(name);
        return typed;
    }

    // Recorded replays and bug reports follow the player's way through the pages by this line: once per showing,
    // so a page shown again while it shows (the level's page, by the loading page and then by the level) is not
    // logged twice.
    private static void LogShown(PageName name)
    {
        Log.Debug($"page shown: {name}");
        // Outside a level, start-up ends for --stats with the first page past loading; a level marks its hand-over.
        if (name is not (PageName.LoadingPage or PageName.InGamePage or PageName.InRacingPage) && GameApp.GetInstance().GetGameScene() is null)
            FrameStats.MarkSteadyOnce($"the first page shown ({name})");
    }

    /// <summary>The registered page, or null when it has not been created; never creates one.</summary>
    public GamePage? GetPage(PageName name) =>
        GamePageDic.TryGetValue(name, out var page) && page.IsAlive() ? page : null;

    public T? GetPage<T>(PageName name) where T : GamePage => GetPage(name) as T;

    /// <summary>The page is registered, or its layout exists to create it from.</summary>
    public bool HasPageResource(PageName name) => GetPage(name) is not null || Assets.Exists("UI/" + name);

    /// <summary>Clones "UI/" + name under its layer root, stretched, at the layer's depth, and registers it.</summary>
    public GamePage? CreatePage(PageName name)
    {
        var page = Instantiate("UI/" + name, name.ToString());
        if (page is not null) GamePageDic[name] = page;
        return page;
    }

    /// <summary>Creates a page object from "UI/" + the type name without registering it.</summary>
    public T? CreatePage<T>() where T : GamePage => Instantiate("UI/" + typeof(T).Name, typeof(T).Name) as T;

    /// <summary>Unregisters the page and destroys it; the next showing builds a fresh one.</summary>
    public void RemovePage(PageName name)
    {
        if (!GamePageDic.Remove(name, out var page))
        {
            Log.Error("不包含该键值");
            return;
        }
        PageStack.Remove(page);
        PopupStack.Remove(page);
        if (CurrentPage == page) SetCurrentPage();
        SceneObject.Destroy(page.Owner);
        page.Owner.SetActive(false);
    }

    /// <summary>Closes the current page unless <paramref name="type"/> is fixed.</summary>
    public void ClosePage(PageType type, Action? call = null)
    {
        if (type == PageType.Fixed) return;
        if (CurrentPage.IsAlive()) CurrentPage!.Close();
    }

    public void SetCurrentPage() => CurrentPage = GetCurrentPage();

    /// <summary>The top popup, else the top normal page, else null.</summary>
    public GamePage? GetCurrentPage() => PopupStack.Peek() ?? PageStack.Peek();

    /// <summary>The back key: acts on the current page while <see cref="CanBack"/>.</summary>
    public void OnBack()
    {
        if (!CanBack || !CurrentPage.IsAlive()) return;
        CurrentPage!.OnBack();
    }

    internal PageStack? StackOf(PageType type) => type switch
    {
        PageType.Normal => PageStack,
        PageType.Popup => PopupStack,
        _ => null,
    };

    private GamePage? PageFor(PageName name)
    {
        var page = GetPage(name);
        return page ?? CreatePage(name);
    }

    private GamePage? Instantiate(string resource, string objectName)
    {
        var template = Assets.Load<SceneObject>(resource);
        if (template is null) return null;
        if (template.GetComponent<GamePage>() is null)
        {
            Log.Error($"\"{resource}\" holds no page component.");
            return null;
        }
        var copy = SceneObject.Clone(template);
        copy.Name = objectName;
        var page = copy.GetComponent<GamePage>()!;
        var (root, depth) = page.Type switch
        {
            PageType.Fixed => (FixedRoot, -2000f),
            PageType.Popup => (PopupRoot, -1000f),
            _ => (PageRoot, 0f),
        };
        copy.Transform.SetParent(root ?? Transform, keepWorldPose: false);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        StretchOverParent(copy.Transform, depth);
        return page;
    }

    // Both offsets zero: the page covers its layer root whatever the window's shape.
    private static void StretchOverParent(Transform transform, float depth)
    {
        if (transform is RectTransform rect)
        {
            rect.Stretch();
            rect.AnchoredPosition3D = new System.Numerics.Vector3(0, 0, depth);
        }
        else
        {
            transform.LocalPosition = new System.Numerics.Vector3(0, 0, depth);
        }
    }
}
