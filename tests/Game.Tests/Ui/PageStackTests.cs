/*
 * Pins down how the page manager keeps its page stack, popup stack, current page and active
 * objects consistent through show, hide, close, back and remove. Plain pages that only count their
 * calls are registered under real page names, so the manager loads them in place of the shipped
 * layouts. The table-driven test runs short scripts and compares one text snapshot of the whole
 * state; the other tests look at call order, page lifetime and placement in the scene tree. The
 * constructor and Dispose must mirror each other, because assets and singletons are shared between
 * tests.
 */
using Engine;

namespace Grimhold.Tests.Ui;

public sealed class PageStackTests : IDisposable
{
    private readonly HeadlessSession _session;
    private readonly UiManager _ui;

    /// <summary>
    /// Counts activations and refreshes separately, which lets a test tell a page being switched on
    /// from one that was already on and only shown again.
    /// </summary>
    public sealed class PlainPage : GamePage
    {
        public int Refreshes;
        public int Activations;

        protected override void OnEnabled() => Activations++;

        public override void Refresh() => Refreshes++;
    }

    // Page names used as test pages, with their layer.
    private static readonly (PageName Name, PageType Type)[] TestPages =
    [
        (PageName.MainPage, PageType.Normal),
        (PageName.StorePage, PageType.Normal),
        (PageName.MessagePopup, PageType.Popup),
        (PageName.RemindPopup, PageType.Popup),
        (PageName.AwardPopup, PageType.Popup),
        (PageName.LoadingPage, PageType.Fixed),
    ];

    /// <summary>
    /// Order matters here: singletons are cleared first, then the session and sprites are set up,
    /// then the templates are registered, and only then is the manager fetched, so it starts fresh
    /// with everything it loads by name in place.
    /// </summary>
    public PageStackTests()
    {
        SingletonRegistry.ResetAll();
        // The page manager's template names interface sprites, which the toolkit and the game register.
        _session = new HeadlessSession(modules: [new UiModule(pointers: null, painter: null), new GameModule()]);
        GameIconSprites.Register();
        foreach (var (name, type) in TestPages)
        {
            var template = new SceneObject(name.ToString());
            // Made inactive before the page component is added, so that adding it does not count
            // as an activation; the configure test relies on a count of 0 before the first show.
            template.SetActive(false);
            var page = template.AddComponent<PlainPage>();
            page.Name = name;
            page.Type = type;
            // Keeps the template alive if a scene is loaded, since it stays registered for the
            // whole test.
            SceneObject.KeepAcrossLoads(template);
            Assets.Register("UI/" + name, template);
        }
        _ui = Singleton<UiManager>.Instance!;
    }

    public void Dispose()
    {
        // Takes out exactly the names the constructor registered, so that a later test does not
        // load a PlainPage where it wants a shipped layout.
        foreach (var (name, _) in TestPages) Assets.Unregister("UI/" + name);
        _session.Dispose();
        SingletonRegistry.ResetAll();
    }

    /// <summary>
    /// The page must have been shown already, because GetPage does not create one. For a page not
    /// yet shown this returns null and the caller fails at its first use.
    /// </summary>
    private PlainPage Page(PageName name) => (PlainPage)_ui.GetPage(name)!;

    /// <summary>
    /// Renders the state as one line so that a failed comparison shows all of it at once. The
    /// active list follows the order of TestPages, not the order of showing, and it includes fixed
    /// pages, which appear in neither stack.
    /// </summary>
    private string State() =>
        $"pages[{string.Join(",", _ui.PageStack.Entries.Select(p => p.Name))}] " +
        $"popups[{string.Join(",", _ui.PopupStack.Entries.Select(p => p.Name))}] " +
        $"current={_ui.CurrentPage?.Name.ToString() ?? "none"} " +
        $"active[{string.Join(",", TestPages.Where(t => _ui.GetPage(t.Name)?.Owner.ActiveSelf == true).Select(t => t.Name))}]";

    /// <summary>
    /// Each row is a script and the state it must end in. Showing MainPage, StorePage and MainPage
    /// again leaves both entries where they were and changes only the current page. In the hide
    /// row, going back from the popup switches the hidden MainPage on again.
    /// </summary>
    public static TheoryData<string, string> Sequences => new()
    {
        { "show MainPage", "pages[MainPage] popups[] current=MainPage active[MainPage]" },
        { "show MainPage; show StorePage", "pages[MainPage,StorePage] popups[] current=StorePage active[MainPage,StorePage]" },
        { "show MainPage; show StorePage; show MainPage", "pages[MainPage,StorePage] popups[] current=MainPage active[MainPage,StorePage]" },
        { "show MainPage; show MessagePopup; show RemindPopup; close MessagePopup",
          "pages[MainPage] popups[RemindPopup] current=RemindPopup active[MainPage,RemindPopup]" },
        { "show MainPage; show LoadingPage", "pages[MainPage] popups[] current=MainPage active[MainPage,LoadingPage]" },
        { "show MainPage; show LoadingPage; close LoadingPage", "pages[MainPage] popups[] current=MainPage active[MainPage]" },
        { "show MainPage; hide MainPage; show RemindPopup; back", "pages[MainPage] popups[] current=MainPage active[MainPage]" },
        { "show MainPage; show StorePage; back", "pages[MainPage] popups[] current=MainPage active[MainPage]" },
        { "show MainPage; back", "pages[] popups[] current=none active[]" },
        { "back", "pages[] popups[] current=none active[]" },
        { "show MainPage; noback; back", "pages[MainPage] popups[] current=MainPage active[MainPage]" },
        { "show MainPage; show AwardPopup; closepage Fixed", "pages[MainPage] popups[AwardPopup] current=AwardPopup active[MainPage,AwardPopup]" },
        { "show MainPage; show AwardPopup; closepage Normal", "pages[MainPage] popups[] current=MainPage active[MainPage]" },
        { "show MainPage; remove MainPage", "pages[] popups[] current=none active[]" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Show_close_and_back_keep_the_stacks_in_step(string script, string expected)
    {
        // A step is a verb and at most one argument, parsed as a page name, or as a page type for
        // closepage. An unknown verb matches no case and does nothing, so a misspelt step shows up
        // only through the final state.
        foreach (var step in script.Split("; "))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "show": _ui.ShowPage(Enum.Parse<PageName>(parts[1])); break;
                case "hide": Page(Enum.Parse<PageName>(parts[1])).Hide(); break;
                case "close": Page(Enum.Parse<PageName>(parts[1])).Close(); break;
                case "closepage": _ui.ClosePage(Enum.Parse<PageType>(parts[1])); break;
                case "remove": _ui.RemovePage(Enum.Parse<PageName>(parts[1])); break;
                case "back": _ui.OnBack(); break;
                case "noback": _ui.CanBack = false; break;
            }
        }
        // One frame is stepped before reading, so the snapshot also covers whatever a step leaves
        // to the frame loop.
        _session.Frames(1);
        Assert.Equal(expected, State());
    }

    [Fact]
    public void The_configure_action_runs_before_the_first_activation_and_a_repeat_show_only_refreshes()
    {
        var seen = new List<string>();
        // The configure action records what it sees at the moment it runs: an object still
        // inactive and no activation counted yet.
        _ui.ShowPage(PageName.MainPage, page => seen.Add($"configure active={page.Owner.ActiveSelf} activations={((PlainPage)page).Activations}"));
        var main = Page(PageName.MainPage);
        Assert.Equal(["configure active=False activations=0"], seen);
        Assert.Equal((1, 1), (main.Activations, main.Refreshes));

        _ui.ShowPage(PageName.MainPage);
        // The page was already active, so showing it again adds a refresh but no activation: (1,
        // 1) becomes (1, 2).
        Assert.Equal((1, 2), (main.Activations, main.Refreshes));
        main.Hide();
        _ui.ShowPage(PageName.MainPage);
        // After a hide, the same instance is switched on again, which adds one to both counts: (1,
        // 2) becomes (2, 3).
        Assert.Equal((2, 3), (main.Activations, main.Refreshes));
    }

    [Fact]
    public void Get_page_never_creates_and_a_removed_page_comes_back_fresh()
    {
        Assert.Null(_ui.GetPage(PageName.StorePage));
        _ui.ShowPage(PageName.StorePage);
        var first = Page(PageName.StorePage);
        _ui.RemovePage(PageName.StorePage);
        // Gives the removal a frame to complete before the old page is checked for being alive.
        _session.Frames(1);
        Assert.False(first.IsAlive());
        _ui.ShowPage(PageName.StorePage);
        // The template itself survives the removal, so the next show can build another page from
        // it.
        Assert.NotSame(first, Page(PageName.StorePage));
    }

    [Fact]
    public void Pages_hang_under_their_layer_root_at_the_layer_depth()
    {
        _ui.ShowPage(PageName.MainPage);
        _ui.ShowPage(PageName.RemindPopup);
        _ui.ShowPage(PageName.LoadingPage);
        // The depth is the page's own local Z, and the three layers are 1000 apart: 0 for normal
        // pages, -1000 for popups, -2000 for fixed ones.
        Assert.Equal(("PageRoot", 0f), (Page(PageName.MainPage).Transform.Parent!.Name, Page(PageName.MainPage).Transform.LocalPosition.Z));
        Assert.Equal(("PopupRoot", -1000f), (Page(PageName.RemindPopup).Transform.Parent!.Name, Page(PageName.RemindPopup).Transform.LocalPosition.Z));
        Assert.Equal(("FixedRoot", -2000f), (Page(PageName.LoadingPage).Transform.Parent!.Name, Page(PageName.LoadingPage).Transform.LocalPosition.Z));
        // The page object carries the plain page name, with no suffix for being made from a
        // template.
        Assert.Equal("MainPage", Page(PageName.MainPage).Owner.Name);
    }
}
