using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Box;

/// <summary>The shipped box page over a fresh profile, with the ways to reach its states that the tests share.</summary>
public sealed class BoxWorld : IDisposable
{
    public BoxWorld() => Pages.Ui.ShowTopBar(true);

    public PagesWorld Pages { get; } = new();

    public UiManager Ui => Pages.Ui;

    public static GlobalData Global => Singleton<GlobalData>.Instance!;

    /// <summary>The live box page (a new one after every Continue).</summary>
    public BoxPage Page => Pages.Page<BoxPage>(PageName.BoxPage);

    /// <summary>Opens the page and steps past its interstitial and fade: it stands in the selection state or beyond.</summary>
    public BoxPage Open()
    {
        Ui.ShowPage(PageName.BoxPage);
        return Arrive();
    }

    public BoxPage Arrive()
    {
        Assert.True(Pages.StepUntil(() => Page.Phase != BoxPhase.Arriving, 3f), "the box page never left its fade");
        return Page;
    }

    /// <summary>Steps until the opened box has dealt its four cards into their places.</summary>
    public BoxPage UntilDealt()
    {
        Assert.True(Pages.StepUntil(() => Page is { Phase: BoxPhase.Cards, listCard.Count: 4 }, 5f), "no cards were dealt");
        Pages.Session.Frames(60);
        return Page;
    }

    /// <summary>Turns every dealt card over.</summary>
    public void TurnAll()
    {
        foreach (var card in Page.listCard) card.OpenCard();
        Pages.Session.Frames(70);
    }

    /// <summary>Leaves only <paramref name="left"/> rows of the kind's library, so a box of it cannot deal four cards.</summary>
    public static void ThinLibrary(int kind, int left = 3)
    {
        var rows = BoxDataManager.BoxList.Where(row => row.LibraryTag![kind] == 1).Skip(left).ToHashSet();
        BoxDataManager.BoxList.RemoveAll(rows.Contains);
    }

    public static int Opened(int kind) => BoxDataManager.getAllOpenCount(kind);

    public static int OpenBoxesAchievement => AchievementDataManager.GetAchievementData(AchievementType.OPEN_BOXES)!.CurrentValue;

    public void Dispose() => Pages.Dispose();
}
