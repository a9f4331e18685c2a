/*
 * Holds the shipped interface content to what the code expects: layouts must bind to their page
 * classes, the page manager's icon lists must be free of repeats, and single page templates must
 * load with the right identity. Each test opens its own headless session with no pointers and no
 * painter, so no input arrives and nothing is painted. Sprites are registered before any layout or
 * template is loaded, because those refer to sprites by name.
 */
using Engine;

namespace Grimhold.Tests.Ui;

public sealed class PageLayoutFileTests
{
    [Fact]
    public void Every_shipped_layout_binds_to_its_page_class()
    {
        using var session = new HeadlessSession(modules: [new UiModule(pointers: null, painter: null), new GameModule()]);
        GameIconSprites.Register();

        // Checked first so that a wrong resources root fails with its path in the message, apart
        // from any binding problem.
        Assert.True(Directory.Exists(Path.Combine(Assets.ResourcesRoot, "UI")), Assets.ResourcesRoot);
        var problems = LayoutValidator.ValidateFolder("UI", typeof(GamePage));

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void The_page_manager_lists_each_icon_once_and_every_common_icon()
    {
        // A name listed twice stops the icon table there: every icon after it would be missing in the game.
        using var session = new HeadlessSession(modules: [new UiModule(pointers: null, painter: null), new GameModule()]);
        GameIconSprites.Register();

        var ui = Assets.Load<SceneObject>("UiManager")!.GetComponent<UiManager>()!;
        // The five lists are joined before counting, so a name in both the item and the store list
        // counts as a repeat just like one listed twice in the same list. Empty slots are skipped.
        var names = ui.CommonSprites.Concat(ui.ItemSprites).Concat(ui.StoreSprites).Concat(ui.GiftSprites).Concat(ui.TalentIcons)
            .Where(sprite => sprite is not null).Select(sprite => sprite.Name).ToList();

        Assert.Empty(names.GroupBy(name => name).Where(group => group.Count() > 1).Select(group => group.Key));
        // The common icons are looked up by name everywhere; an unlisted one is an empty picture.
        Assert.Empty(GameIconSprites.CommonIcons.Except(names));
    }

    /// <summary>
    /// Each row gives the resource name under UI, the exact page class and the layer. The resource
    /// name must also parse back from the page's own Name, since the two are compared as text.
    /// </summary>
    [Theory]
    [InlineData("LoadingPage", typeof(LoadingPage), PageType.Fixed)]
    [InlineData("TopBar", typeof(TopBarPage), PageType.Popup)]
    [InlineData("MessagePopup", typeof(MessagePopup), PageType.Popup)]
    [InlineData("RemindPopup", typeof(RemindPopup), PageType.Popup)]
    [InlineData("WaitingPopup", typeof(WaitingPopup), PageType.Popup)]
    [InlineData("AwardPopup", typeof(AwardPopup), PageType.Popup)]
    [InlineData("ObtainItemPopup", typeof(ObtainItemPopup), PageType.Popup)]
    [InlineData("EarnMoneyEffect", typeof(EarnMoneyEffectPage), PageType.Fixed)]
    [InlineData("CoverPage", typeof(CoverPage), PageType.Normal)]
    public void Each_page_loads_inactive_with_its_name_layer_and_bound_fields(string resource, Type pageClass, PageType layer)
    {
        using var session = new HeadlessSession(modules: [new UiModule(pointers: null, painter: null), new GameModule()]);
        GameIconSprites.Register();

        var template = Assets.Load<SceneObject>("UI/" + resource)!;
        var page = template.GetComponent<GamePage>()!;

        Assert.False(template.ActiveSelf);
        Assert.IsType(pageClass, page);
        Assert.Equal(resource, page.Name.ToString());
        Assert.Equal(layer, page.Type);
        // Every reference field the layout meant to fill is filled.
        var empty = pageClass.GetFields()
            .Where(f => f.DeclaringType == pageClass && (f.FieldType.IsAssignableTo(typeof(Component)) || f.FieldType == typeof(Transform)))
            .Where(f => f.GetValue(page) is null && !RuntimeFields.Contains(f.Name))
            .Select(f => f.Name);
        // Only public fields declared on the page class itself are examined, not inherited ones,
        // and only those typed as a component or as Transform. A failure lists the names of the
        // unfilled fields.
        Assert.Empty(empty);
    }

    // Filled when the page is shown, not by its layout.
    private static readonly HashSet<string> RuntimeFields = ["GoldRoot", "DiamondRoot", "DNARoot", "op"];
}
