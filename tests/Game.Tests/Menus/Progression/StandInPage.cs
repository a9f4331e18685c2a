using System.Numerics;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Progression;

/// <summary>A registered page with no content, for a page whose layout is built elsewhere (or not yet).</summary>
public sealed class StandInPage : GamePage
{
    public static StandInPage Register(PagesWorld world, PageName name)
    {
        var obj = UiNodes.Create(name.ToString(), (RectTransform)world.Ui.PageRoot!, new Vector2(100, 100)).Owner;
        obj.SetActive(false);
        var page = obj.AddComponent<StandInPage>();
        page.Name = name;
        page.Type = PageType.Normal;
        world.Ui.GamePageDic[name] = page;
        return page;
    }
}
