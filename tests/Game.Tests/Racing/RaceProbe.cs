using Engine;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>Follows a race from outside: where the car was each second, the race states seen and the last kills count.</summary>
public sealed class RaceProbe : Component
{
    public readonly List<string> Trace = [];
    public readonly HashSet<RacingState> States = [];
    public readonly HashSet<RacingCarState> CarStates = [];
    public int Kills;
    public int Revives;
    public float MaxZ;

    [Transient] private float _next;

    protected override void OnStep()
    {
        if (RacingSceneManager.Instance is not { Car: { } car } race) return;
        States.Add(race.GameState);
        CarStates.Add(car.State);
        Kills = race.KillZombies;
        Revives = race.ReviveTimes;
        var p = car.Transform.Position;
        MaxZ = MathF.Max(MaxZ, p.Z);
        if (GameTime.Now < _next) return;
        _next = GameTime.Now + 1f;
        Trace.Add($"f{GameTime.FrameCount} {race.GameState} {car.State} x={p.X:0.0} y={p.Y:0.0} z={p.Z:0} v={car.Speed.Z:0} hp={car.hp:0}");
    }
}
