using System.Globalization;
using DataCenter;
using Grimhold.Tests.Levels;
using Xunit.Abstractions;

namespace Game.Tests.Data;

/// <summary>
/// The chapters against a fresh profile with the shipped tables: below 0.8 of a level's required strength every
/// zombie hits six times harder, so a player who plays on and spends what the game gives (catching up by waiting
/// for its upgrades and replaying for gold when short) must never fall that far in a level that is built, and the
/// opening levels must not scale the zombies at all.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class ChapterBalanceTests
{
    const int OpeningLevels = 5;

    /// <summary>
    /// Built levels the walk still meets far below their strength: reported, not held to the curve, and each must come
    /// off once the walk meets it. Every chapter is met today.
    /// </summary>
    static readonly IReadOnlySet<int> NotBalancedYet = new HashSet<int>();
    const float FarBelow = 0.8f;
    readonly ITestOutputHelper output;

    public ChapterBalanceTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    /// <summary>Each chapter walked after the ones before it; the levels still to build are reported but not held to the curve.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_player_who_spends_as_a_player_does_is_never_far_below_a_built_level(int chapter)
    {
        using var scope = new DataScope();
        using var walk = new ChapterWalk(scope, spends: true);
        var steps = walk.Run(first: chapter, last: chapter);
        Report(steps, walk);

        Assert.NotEmpty(steps);
        Assert.All(steps.Where(s => !EveryLevelTests.NotBuiltYet.Contains(s.Level.ID) && !NotBalancedYet.Contains(s.Level.ID)),
            s => Assert.True(s.Ratio >= FarBelow, $"level {s.Level.ID}: strength {s.Strength} of {s.Level.RequireFighting}"));
        Assert.All(steps.Where(s => NotBalancedYet.Contains(s.Level.ID)),
            s => Assert.True(s.Ratio < FarBelow, $"level {s.Level.ID} meets the curve now: take it off {nameof(NotBalancedYet)}"));
        Assert.All(steps.Where(s => s.Level.IsMainLine && s.Level.Chapters == ChapterEnum.CHAPTERNAME_01 && s.Level.Index <= OpeningLevels),
            s => Assert.True(s.Ratio >= 1f, $"opening level {s.Level.ID}: strength {s.Strength} of {s.Level.RequireFighting}"));
    }

    /// <summary>The walk spends as a player does: on the way to the iron base it upgrades the guns and the rifle, claims and opens boxes, replays for gold and waits for its timers.</summary>
    [Fact]
    public void The_spending_walk_raises_guns_and_rifle_opens_boxes_replays_and_waits()
    {
        using var scope = new DataScope();
        using var walk = new ChapterWalk(scope, spends: true);
        walk.Run(first: 1, last: 3);
        output.WriteLine(string.Join(", ", walk.Done.OrderBy(d => d.Key, StringComparer.Ordinal).Select(d => $"{d.Key}: {d.Value}")));

        Assert.All(new[] { "part upgrade", "sniper part upgrade", "level gift", "box", "fragment", "level replay", "gold level replay", "wait for a timer" },
            kind => Assert.True(walk.Done.GetValueOrDefault(kind) > 0, $"the walk never did: {kind}"));
    }

    /// <summary>A gun ready to produce that goes further than the starting guns is produced, waited for, collected and fielded.</summary>
    [Fact]
    public void A_gun_ready_to_produce_is_produced_collected_and_carried()
    {
        using var scope = new DataScope();
        DataCenter.WeaponDataManager.Unlock(StrongerGun);
        using var walk = new ChapterWalk(scope, spends: true);
        var steps = walk.Run();

        Assert.Equal(1, walk.Done.GetValueOrDefault("gun production"));
        Assert.Equal(1, walk.Done.GetValueOrDefault("gun collected"));
        Assert.Contains(steps, s => s.Strength >= DataCenter.WeaponDataManager.GetInitFightingStrength(DataCenter.WeaponDataManager.GetWeaponData(StrongerGun)!)
                                    && !Grimhold.SniperLevelStart.IsSniperLevel(s.Level));
    }

    /// <summary>An assault rifle that needs fragments to unlock and gold to produce; far stronger than the starting guns.</summary>
    const int StrongerGun = 2009;

    [Fact]
    public void A_player_who_never_upgrades_is_warned_somewhere_in_chapter_one()
    {
        using var scope = new DataScope();
        using var walk = new ChapterWalk(scope, spends: false);
        var steps = walk.Run();
        Report(steps, walk);

        Assert.Contains(steps, s => s.Level.IsMainLine && s.ShortagePage);
        Assert.DoesNotContain(walk.Done.Keys, kind => kind != "fragment");
    }

    void Report(List<WalkStep> steps, ChapterWalk walk)
    {
        output.WriteLine("| level | kind | RF | strength | ratio | multiplier | shortage page | gold left | replays before |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var s in steps)
        {
            int replays = walk.Replays.Count(r => r.For.ID == s.Level.ID);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {s.Level.ID} | {s.Level.Type} | {s.Level.RequireFighting} | {s.Strength} | {s.Ratio:0.00} | {s.Multiplier} | {(s.ShortagePage ? "yes" : "no")} | {s.GoldLeft} | {replays} |"));
        }
    }
}
