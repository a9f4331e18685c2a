using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Explosions: area damage to enemies and the chain reaction of explosive drums.</summary>
public sealed partial class GameScene
{
    /// <summary>A fixed-damage explosion (grenades, boomers): enemies, boss drums, every other drum in range, a strong shake.</summary>
    public void Bomb2Enemies(float _damage, Vector3 bombPos, float _force, float radius, WeaponType wType, bool containsElite, BreakAble? _self)
    {
        ForEachEnemy(enemy =>
        {
            if (!containsElite && IsExplosionElite(enemy.enemyType)) return;
            var offset = enemy.GetTransform().Position - bombPos;
            if (offset.Length() > radius) return;
            var hit = new DamageProperty { damage = _damage, force = _force, hitDir = Vectors.SafeNormalize(offset) };
            enemy.OnHit(hit, wType, bombPos, Bone.MiddleSpine);
        });
        WalkDrums(allBossOilDrums, null, drum =>
        {
            if (Vector3.Distance(drum.GetTransform().Position, bombPos) <= radius)
            {
                drum.OnHit(new DamageProperty(_damage), wType, Vector3.Zero, Bone.None);
            }
        });
        CheckAllBreakableDrums(bombPos, radius, _self);
        ShakeMainCamera(CameraShakeType.DRASTIC);
    }

    /// <summary>An oil drum's explosion: each enemy in range loses a share of its maximum hit points.</summary>
    public void Bomb2Enemies(float dmg2Normal, float dmg2Elite, float radius, Vector3 bombPos, float _force, WeaponType wType)
    {
        ForEachEnemy(enemy =>
        {
            var offset = enemy.GetTransform().Position - bombPos;
            if (offset.Length() > radius) return;
            var share = IsExplosionElite(enemy.enemyType) ? dmg2Elite : dmg2Normal;
            var hit = new DamageProperty { damage = enemy.MaxHp * share, force = _force, hitDir = Vectors.SafeNormalize(offset) };
            enemy.OnHit(hit, wType, bombPos, Bone.MiddleSpine);
        });
    }

    /// <summary>Sets off every other drum within <paramref name="radius"/>; chained explosions run to their end in this call.</summary>
    public void CheckAllBreakableDrums(Vector3 bombPos, float radius, BreakAble? self)
    {
        var squared = radius * radius;
        WalkDrums(allBreakAbleDrums, self, drum =>
        {
            if (Vector3.DistanceSquared(bombPos, drum.GetTransform().Position) <= squared)
            {
                drum.OnHit(new DamageProperty(float.PositiveInfinity), WeaponType.NoGun, Vector3.Zero, Bone.None);
            }
        });
    }

    /// <summary>
    /// Walks a snapshot of <paramref name="drums"/>: a drum that left the live list (it exploded, here or in a
    /// nested chain) is skipped, and a drum leaving during the walk cannot make the walk pass over another.
    /// </summary>
    private static void WalkDrums(List<BreakAble> drums, BreakAble? self, Action<BreakAble> visit)
    {
        var snapshot = drums.ToArray();
        for (var i = 0; i < snapshot.Length; i++)
        {
            var drum = snapshot[i];
            if (ReferenceEquals(drum, self) || !drums.Contains(drum)) continue;
            visit(drum);
        }
    }
}
