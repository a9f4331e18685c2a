using System.Globalization;
using Engine;

namespace Grimhold;

/// <summary>Writes every hit a gun applies to the log: enemy and bone, elite layer, critical roll, pierce position, damage.</summary>
public sealed class DamageLog : Component
{
    protected override void OnEnabled() => Weapon.HitApplied += Write;

    protected override void OnDisabled() => Weapon.HitApplied -= Write;

    public static string Describe(ShotHit hit) => string.Create(CultureInfo.InvariantCulture,
        $"hit {hit.Enemy}|{hit.Bone} by {hit.Weapon}{(hit.Bone == Bone.Head ? " head" : "")}{(hit.Elite ? " elite" : "")}{(hit.Critical ? " critical" : "")} pierce {hit.Pierce}: {hit.Damage:0.##}");

    static void Write(ShotHit hit) => Log.Debug(Describe(hit));
}
