using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Lottery;

/// <summary>The shipped lottery page open with the top bar, the ad stand-in answering at once, and the rolls fixed.</summary>
public sealed class LotteryWorld : IDisposable
{
    public LotteryWorld()
    {
        AdService.Initialize();
        AdService.Settings = new AdSettings { InstantCompletion = true };
        Data = Singleton<GlobalData>.Instance!;
        // Past the launch's daily refresh, which would put the day's draws back in the middle of a test.
        World.Session.Seconds(0.6f);
        Ui.ShowTopBar(true);
        Ui.ShowPage(PageName.AdvertisementLotteryPage);
        Page = World.Page<AdvertisementLotteryPage>(PageName.AdvertisementLotteryPage);
        World.Session.Frames(1);
    }

    public PagesWorld World { get; } = new();

    public UiManager Ui => World.Ui;

    public GlobalData Data { get; }

    public AdvertisementLotteryPage Page { get; }

    /// <summary>Every roll answers <paramref name="roll"/> (kept inside the total).</summary>
    public void FixRoll(int roll) => Page.Roll = total => System.Math.Min(roll, total - 1);

    /// <summary>Steps until the reel has stopped on its award (the award popup's pause not yet over).</summary>
    public void SpinToStop() => Assert.True(World.StepUntil(() => Page.IsShowingAward, 20f));

    /// <summary>The cell at the reel's pointer (height 0 in the window), if any.</summary>
    public int CellAtPointer()
    {
        var root = Page.Root!.LocalPosition.Y;
        return Page.Items.FindIndex(cell => MathF.Abs(root + cell.LocalPosition.Y) < 0.5f);
    }

    public void Dispose()
    {
        AdService.Reset();
        World.Dispose();
    }
}
