using System.Globalization;
using Xunit.Abstractions;

namespace Game.Tests.Data;

/// <summary>
/// Chapter 1 against a fresh profile with the shipped tables: below 0.8 of a level's required strength every zombie
/// hits six times harder, so a player who plays on and spends what the game gives must never fall that far, and
/// the opening levels must not scale the zombies at all.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class ChapterOneBalanceTests
{
    const int OpeningLevels = 5;
    readonly ITestOutputHelper output;

    public ChapterOneBalanceTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void A_player_who_spends_on_the_hubs_upgrades_is_never_far_below_a_level()
    {
        using var scope = new DataScope();
        using var walk = new ChapterOneWalk(scope, spends: true);
        var steps = walk.Run();
        Report(steps);

        Assert.All(steps, s => Assert.True(s.Ratio >= 0.8f, $"level {s.Level.ID}: strength {s.Strength} of {s.Level.RequireFighting}"));
        Assert.All(steps.Where(s => s.Level.IsMainLine && s.Level.Index <= OpeningLevels),
            s => Assert.True(s.Ratio >= 1f, $"opening level {s.Level.ID}: strength {s.Strength} of {s.Level.RequireFighting}"));
    }

    [Fact]
    public void A_player_who_never_upgrades_is_warned_somewhere_in_chapter_one()
    {
        using var scope = new DataScope();
        using var walk = new ChapterOneWalk(scope, spends: false);
        var steps = walk.Run();
        Report(steps);

        Assert.Contains(steps, s => s.Level.IsMainLine && s.ShortagePage);
    }

    void Report(List<WalkStep> steps)
    {
        output.WriteLine("| level | kind | RF | strength | ratio | multiplier | shortage page | gold left |");
        output.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var s in steps)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {s.Level.ID} | {s.Level.Type} | {s.Level.RequireFighting} | {s.Strength} | {s.Ratio:0.00} | {s.Multiplier} | {(s.ShortagePage ? "yes" : "no")} | {s.GoldLeft} |"));
        }
    }
}
