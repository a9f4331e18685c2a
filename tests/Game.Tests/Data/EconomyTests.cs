/*
 * Plays the shipped tables through a simulated player until chapter three is finished or the day
 * limit is reached, then checks the ledger that the player kept on the way. Both tests open a
 * DataScope before the player that runs on it, and the using declarations dispose of them in
 * reverse order. The static data managers hold the state of the run, so OpenGoldCosts must be
 * called while the scope is still open. Report writes out the figures before the assertions, so a
 * failed run still shows how it went.
 */
using DataCenter;
using Xunit.Abstractions;

namespace Game.Tests.Data;

/// <summary>
/// The shipped economy played headless: free-to-play players with different spending choices earn,
/// produce, upgrade and buy through chapters one to three on the fake clock.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class EconomyTests
{
    /// <summary>
    /// Stays above the 16 days that the pacing check allows, so a run of, say, 20 days still
    /// completes and fails on its pacing, not as a stuck player.
    /// </summary>
    const int MaxDays = 30;
    readonly ITestOutputHelper output;

    /// <summary>
    /// xUnit builds a new instance for each test case and passes in the helper, so the text lands
    /// with the case that is running.
    /// </summary>
    public EconomyTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    /// <summary>
    /// Hands over names because xUnit can serialize a string and list each one as a case;
    /// PolicyNamed turns the name back into the policy.
    /// </summary>
    public static TheoryData<string> Policies => new() { PlayerPolicy.Gunsmith.Name, PlayerPolicy.AllRounder.Name };

    /// <summary>
    /// Every name but Gunsmith's maps to AllRounder, so a policy added to Policies needs its own
    /// branch here.
    /// </summary>
    static PlayerPolicy PolicyNamed(string name) => name == PlayerPolicy.Gunsmith.Name ? PlayerPolicy.Gunsmith : PlayerPolicy.AllRounder;

    [Theory]
    [MemberData(nameof(Policies))]
    public void A_free_player_finishes_three_chapters_in_days_not_hours_and_never_overspends(string name)
    {
        using var scope = new DataScope();
        using var player = new SimulatedPlayer(scope, PolicyNamed(name), seed: 11);

        bool done = player.PlayUntilChapterDone(3, MaxDays);
        Report(name, player);
        Assert.True(done, $"{name} is stuck at level {player.Current.ID}");
        var marks = player.Ledger.Chapters;
        // The exact sequence also guarantees the three entries that marks[0] to marks[2] rely on
        // below.
        Assert.Equal(new[] { 1, 2, 3 }, marks.Select(m => m.Chapter));

        // Pacing: chapter one within the first day or two, the three chapters in about a week or two.
        Assert.InRange(marks[0].Day, 0.2, 2.5);
        Assert.InRange(marks[2].Day, 4, 16);
        // The two ranges leave a gap that this closes: chapters ending on days 2, 2.5 and 10 would
        // pass both, but fail here because 0.5 is not more than 1.
        Assert.True(marks[1].Day - marks[0].Day > 1 && marks[2].Day - marks[1].Day > 1, "every later chapter takes days of play");

        // Progress needs better guns: the gun that finishes chapter three is not the one that finished chapter one.
        Assert.NotEqual(marks[0].MainWeapon, marks[2].MainWeapon);
        Assert.All(new[] { player.Gold, player.Diamonds, player.Dna }, balance => Assert.True(balance >= 0));

        // Real choices: what the player could still buy and upgrade costs more than everything it earned.
        Assert.True(OpenGoldCosts() > marks[2].GoldEarned, "the player could afford everything; nothing is a choice");
    }

    [Fact]
    public void Every_part_of_the_economy_is_used_on_the_way()
    {
        using var scope = new DataScope();
        using var player = new SimulatedPlayer(scope, PlayerPolicy.AllRounder, seed: 5);

        bool done = player.PlayUntilChapterDone(3, MaxDays);
        var ledger = player.Ledger;
        Report("all-rounder (seed 5)", player);
        Assert.True(done);
        Assert.True(ledger.PartUpgrades > 20, "gun parts");
        Assert.True(ledger.EquipmentSteps > 0, "equipment");
        Assert.True(ledger.PropBatches > 0, "prop batches");
        // A category without spending has no entry and counts as 0; a gun may come by either
        // route, so only the sum has to be positive.
        Assert.True(ledger.GoldSpent.GetValueOrDefault("gun purchase") + ledger.GoldSpent.GetValueOrDefault("gun production") > 0, "guns bought or produced");
        Assert.True(ledger.DnaSpent.GetValueOrDefault("talents") > 0, "talents");
        Assert.True(ledger.BoxesOpened > 0, "boxes");
        Assert.True(ledger.ClaimedMissions > 0 && ledger.ClaimedAchievements > 0, "daily missions and achievements");
        Assert.True(ledger.Fragments > 0, "fragment drops");
        Assert.True(LogonAwardSystem.LogonDays >= 4);
        // Wins are looked up by the enum member's name as text, so nameof keeps these keys in step
        // with a rename.
        Assert.True(ledger.Wins.GetValueOrDefault(nameof(CheckpointType.GOLD)) > 0 && ledger.Wins.GetValueOrDefault(nameof(CheckpointType.BOSS)) > 0, "special levels");
    }

    /// <summary>Gold still needed to produce or buy every gun for gold and raise every owned gun and piece to its maximum.</summary>
    static int OpenGoldCosts()
    {
        long total = 0;
        foreach (var weapon in WeaponDataManager.Weapons)
        {
            if (!WeaponDataManager.IsOwned(weapon))
            {
                // A gun that is not unlocked with gold is counted at its production price,
                // whatever its unlock type.
                total += weapon.UnlockType == ItemUnlockType.GOLD ? weapon.UnlockPrice : weapon.ProducePrice;
            }

            // Runs for each gun, owned or not, so the parts of a missing gun are added on top of
            // its price.
            foreach (var part in WeaponDataManager.GetAllParts(weapon).Where(WeaponPartSystem.IsUpgradable))
            {
                // The level is the index of the next price: with prices 100, 200, 300 a part at
                // level 1 still costs 500, and at level 3 nothing.
                total += part.RequiredPrice!.Skip(part.Level).Sum();
            }
        }

        foreach (var piece in EquipmentDataManager.Equipments)
        {
            // A piece not yet made is at level 0, so its production price at index 0 is included
            // and no ownership check is needed.
            total += piece.RequiredPrice!.Skip(piece.Level).Sum();
        }

        // Capped before the cast: a total of 3,000,000,000 would otherwise wrap to a negative int
        // and fail the comparison with the gold earned.
        return (int)Math.Min(total, int.MaxValue);
    }

    void Report(string name, SimulatedPlayer player)
    {
        var ledger = player.Ledger;
        output.WriteLine($"== {name}");
        foreach (var mark in ledger.Chapters)
        {
            output.WriteLine($"chapter {mark.Chapter}: day {mark.Day}, levels {mark.LevelsPlayed}, gold earned {mark.GoldEarned} spent {mark.GoldSpent}, "
                             + $"DNA {mark.DnaEarned}, diamonds {mark.DiamondsEarned}, gun {mark.MainWeapon} at {mark.MainStrength}, sniper {mark.SniperStrength}, "
                             + $"guns owned {mark.OwnedWeapons}, talent points {mark.TalentPoints}");
        }

        output.WriteLine("gold spent: " + EconomyLedger.Format(ledger.GoldSpent));
        output.WriteLine("diamonds spent: " + EconomyLedger.Format(ledger.DiamondsSpent));
        output.WriteLine("DNA spent: " + EconomyLedger.Format(ledger.DnaSpent));
        output.WriteLine("wins: " + EconomyLedger.Format(ledger.Wins));
        output.WriteLine($"fragments {ledger.Fragments}, boxes {ledger.BoxesOpened}, missions {ledger.ClaimedMissions}, achievements {ledger.ClaimedAchievements}, "
                         + $"part upgrades {ledger.PartUpgrades}, equipment steps {ledger.EquipmentSteps}, prop batches {ledger.PropBatches}, open gold costs {OpenGoldCosts()}");
        output.WriteLine($"balances: gold {player.Gold}, diamonds {player.Diamonds}, DNA {player.Dna}");
        ledger.Events.ForEach(output.WriteLine);
    }
}
