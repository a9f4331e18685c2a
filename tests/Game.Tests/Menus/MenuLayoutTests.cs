using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus;

/// <summary>
/// The menu pages a player meets, opened as the developer option shows them, on four window shapes: nothing
/// off the screen or over anything else (badges and button icons are marked as stacked), every text inside
/// its box, and every list that scrolls saying so.
/// </summary>
public sealed class MenuLayoutTests
{
    public static readonly (int Width, int Height)[] Shapes = [(1280, 720), (1024, 768), (1280, 1024), (2560, 1080)];

    private static readonly (PageName Page, string? Argument)[] Pages =
    [
        (PageName.MainPage, null), (PageName.MapsPage, null), (PageName.FunctionPage, "Weapon"), (PageName.FunctionPage, "Equipment"),
        (PageName.FunctionPage, "Talent"), (PageName.FunctionPage, "Prop"), (PageName.StorePage, "0"), (PageName.EachLevelGiftPage, null),
        (PageName.BoxPage, null), (PageName.RolePage, null),
    ];

    public static TheoryData<PageName, string?, int, int> Cases()
    {
        var data = new TheoryData<PageName, string?, int, int>();
        foreach (var (page, argument) in Pages)
        {
            foreach (var (width, height) in Shapes) data.Add(page, argument, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_page_keeps_its_controls_and_texts_on_screen_apart_and_inside_their_boxes(PageName page, string? argument, int width, int height)
    {
        var metrics = Fonts.Metrics;
        Fonts.Metrics = new LayoutCheck.WindowLikeMetrics();
        try
        {
            using var hub = new HubWorld(currentCheckpoint: 12);
            // The map's one-off sniper show is a tutorial of its own, over the map; here the map is seen as it is every other time.
            Preferences.SetString(MapsPage.SnipeTeachKey, "false");
            ((HeadlessBackend)hub.World.Session.Loop.Backend).Resize(width, height);
            hub.Frames(1);
            DeveloperPageOpener.Open(hub.Ui, page, argument);
            hub.Seconds(2f);
            Engine.Ui.Layout();
            var shown = hub.Ui.GetPage(page)!;
            Assert.True(shown.Owner.ActiveInHierarchy);
            var faults = LayoutCheck.Faults(width, height, shown.Owner.Transform, hub.Ui.GetPage(PageName.TopBar)?.Owner.Transform);
            Assert.True(faults.Count == 0, $"{page}{(argument is null ? "" : ":" + argument)} on {width}x{height}:\n" + string.Join("\n", faults));
        }
        finally
        {
            Fonts.Metrics = metrics;
        }
    }
}
