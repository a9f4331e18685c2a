/*
 * Collects the results of a simulated playthrough. The simulation fills the counters and lists
 * directly, while Spend and Won add to the dictionaries, and Format turns one of those into a line
 * of text.
 */
using DataCenter;

namespace Game.Tests.Data;

/// <summary>What a simulated player earned, spent and reached, kept per chapter for the balance figures.</summary>
public sealed class EconomyLedger
{
    public Dictionary<string, int> GoldSpent { get; } = new();

    public Dictionary<string, int> DiamondsSpent { get; } = new();

    public Dictionary<string, int> DnaSpent { get; } = new();

    public Dictionary<string, int> Wins { get; } = new();

    public List<ChapterMark> Chapters { get; } = new();

    public List<string> Events { get; } = new();

    public int Fragments { get; set; }

    public int BoxesOpened { get; set; }

    public int ClaimedMissions { get; set; }

    public int ClaimedAchievements { get; set; }

    public int PropBatches { get; set; }

    public int PartUpgrades { get; set; }

    public int EquipmentSteps { get; set; }

    /// <summary>
    /// Adds to the entry, starting from 0 for a new name, so spending 50 and then 30 on one thing
    /// leaves 80.
    /// </summary>
    public void Spend(Dictionary<string, int> book, string what, int amount) => book[what] = book.GetValueOrDefault(what) + amount;

    public void Won(CheckpointData level) => Wins[level.Type.ToString()] = Wins.GetValueOrDefault(level.Type.ToString()) + 1;

    /// <summary>
    /// Lists the largest amounts first, as in "Guns 80, Props 20"; an empty book gives an empty
    /// text.
    /// </summary>
    public static string Format(Dictionary<string, int> book) => string.Join(", ", book.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}"));
}
