using Engine;

namespace Grimhold.Tests.Ui;

public sealed class PageLayoutFileTests
{
    [Fact]
    public void Every_shipped_layout_binds_to_its_page_class()
    {
        using var session = new HeadlessSession();
        Engine.Ui.Install(session.Loop, pointers: null, painter: null);

        Assert.True(Directory.Exists(Path.Combine(Assets.ResourcesRoot, "UI")), Assets.ResourcesRoot);
        var problems = LayoutValidator.ValidateFolder("UI", typeof(GamePage));

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }
}
