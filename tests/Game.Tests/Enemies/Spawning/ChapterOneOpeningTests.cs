using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Levels;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>
/// The first seconds of every level of chapters 1, 3 and 4 as the player meets them, standing still at the start: nothing
/// appears on top of the player, the player survives the opening, and the first level ramps up.
/// </summary>
public sealed class ChapterOneOpeningTests(ChapterOneOpeningTests.Openings played) : IDisposable, IClassFixture<ChapterOneOpeningTests.Openings>
{
    private const float OpeningSeconds = 5f;
    // Points behind the start may be this close: out of view, they give the player time to turn.
    private const float ClearRadius = 7f;
    private const float CrowdRadius = 15f;
    private readonly LevelBundles _bundles = new();
    private readonly PagesWorld _world = new(physics: true);

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _bundles.Dispose();
        _world.Dispose();
    }

    [Theory]
    [MemberData(nameof(EveryLevelTests.ChapterOneLevels), MemberType = typeof(EveryLevelTests))]
    [MemberData(nameof(ChapterThreeLevelTests.ChapterThreeLevels), MemberType = typeof(ChapterThreeLevelTests))]
    [MemberData(nameof(EveryLevelTests.ChapterFourLevels), MemberType = typeof(EveryLevelTests))]
    public void No_zombie_appears_near_the_start_and_the_player_lives_through_the_opening(int id)
    {
        var (start, born, playerHp) = PlayOpening(id);

        var close = born.Where(b => Vector3.Distance(b.Position, start) < ClearRadius).ToList();
        Assert.True(close.Count == 0, $"level {id}: start {start}; appeared within {ClearRadius} m: " +
            string.Join(", ", close.Select(b => $"{b.Name} at {b.Position} ({b.Time:0.0} s)")));
        Assert.True(playerHp > 0f, $"level {id}: the player died in the first {OpeningSeconds} s");
    }

    [Fact]
    public void The_first_level_opens_with_a_few_zombies_not_a_crowd()
    {
        var (_, born, _) = PlayOpening(1);

        // Sleepers down the street are fine; what must not happen is several closing in at once.
        var near = born.Where(b => b.Closest < CrowdRadius).ToList();
        Assert.True(near.Count <= 2, $"level 1: {near.Count} zombies came within {CrowdRadius} m in the first {OpeningSeconds} s: " +
            string.Join(", ", near.Select(b => $"{b.Name} from {b.Position}")));
    }

    internal sealed record Born(string Name, Vector3 Position, float Time, float Closest);

    internal sealed record Opening(Vector3 Start, List<Born> Born, float PlayerHp);

    /// <summary>The openings played so far: the level-1 case and the crowd check read one seeded run of level 1.</summary>
    public sealed class Openings
    {
        internal Dictionary<int, Opening> ById { get; } = [];
    }

    private Opening PlayOpening(int id)
    {
        if (played.ById.TryGetValue(id, out var known)) return known;
        GameRandom.Seed(7);
        Assert.True(LevelBundles.Enter(_world, id, () => GameApp.GetInstance().GetGameScene() is { StartLogic: true }), $"level {id} was never handed over");
        var game = GameApp.GetInstance().GetGameScene()!;
        var start = game.GetPlayer()!.playerTransform!.Position;

        var born = new Dictionary<string, Born>();
        var time = 0f;
        var step = _world.Session.FrameSeconds;
        while (time < OpeningSeconds)
        {
            _world.Session.Frames(1);
            time += step;
            foreach (var (name, enemy) in game.GetEnemies())
            {
                if (enemy is not Enemy e) continue;
                var distance = Vector3.Distance(e.GetPosition(), start);
                born[name] = born.TryGetValue(name, out var b)
                    ? b with { Closest = MathF.Min(b.Closest, distance) }
                    : new Born(name, e.GetPosition(), time, distance);
            }
        }
        var opening = new Opening(start, [.. born.Values], ((Grimhold.Player)game.GetPlayer()!).HP);
        played.ById[id] = opening;
        return opening;
    }
}
