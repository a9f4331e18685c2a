/*
 * Checks the rules that Enemy offers as static methods, so no arena, level or spawned body is
 * needed. Tables pair inputs with expected results, and the rows sit on the edges where a result
 * changes. The two spawn-code tests draw from GameRandom, so they seed it first and repeat the
 * draw often enough to see the whole range.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Enemies;

/// <summary>Spawn codes, kind names, the strength multiplier, the stat rows and the limbs a zone severs.</summary>
public sealed class EnemyRulesTests
{
    /// <summary>
    /// Columns are the code, the first and last kind it may draw (both inclusive), then the
    /// armoured, armed and red-eye flags that each draw must carry. E_FAT_ARMOR, for example, must
    /// give both kinds 1 and 2, always armoured and never armed.
    /// </summary>
    public static TheoryData<EnemyType, int, int, bool, bool, bool> Codes => new()
    {
        { EnemyType.E_SPITTER, 9, 9, false, false, false },
        { EnemyType.E_FAT_ARMOR, 1, 2, true, false, false },
        { EnemyType.E_FAT_WEAPON, 1, 2, false, true, false },
        { EnemyType.E_TSHIRT_ARMOR, 0, 0, true, false, false },
        { EnemyType.E_TSHIRT_WEAPON, 0, 0, false, true, false },
        { EnemyType.NORMAL_RANDOM, 0, 8, false, false, false },
        { EnemyType.ARMORS_RAMDOM, 0, 2, true, false, false },
        { EnemyType.WEAPONS_RANDOM, 0, 2, false, true, false },
        { EnemyType.REDEYE_NORMAL, 0, 8, false, false, true },
        { EnemyType.REDEYE_ARMOR, 0, 2, true, false, true },
        { EnemyType.REDEYE_WEAPON, 0, 2, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_spawn_code_draws_its_kinds_and_variant(EnemyType code, int first, int last, bool armored, bool armed, bool redEye)
    {
        // The fixed seed makes the draws repeatable, so a kind missing from the set is a real
        // failure and not bad luck.
        GameRandom.Seed(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            var spawn = Enemy.GetSpawnType(code)!;
            Assert.InRange((int)spawn.eType, first, last);
            Assert.Equal((armored, armed, redEye), (spawn.isArmored, spawn.isArmed, spawn.isRedEye));
            seen.Add((int)spawn.eType);
        }
        // Each draw was already checked to be in range, so a matching number of distinct values
        // proves that every kind came up: 9 for the range 0 to 8, 1 for the range 9 to 9.
        Assert.Equal(last - first + 1, seen.Count);
    }

    [Fact]
    public void The_mixed_codes_pick_one_of_their_codes_and_unknown_codes_give_nothing()
    {
        GameRandom.Seed(5);
        for (var i = 0; i < 300; i++)
        {
            var elite = Enemy.GetSpawnType(EnemyType.ELITE_RANDOM)!;
            Assert.False(elite.isRedEye);
            // Exactly one of the two flags must be set; both or neither fails.
            Assert.True(elite.isArmored ^ elite.isArmed);
            Assert.InRange((int)elite.eType, 0, 2);
            var red = Enemy.GetSpawnType(EnemyType.REDEYE_RANDOM)!;
            Assert.True(red.isRedEye);
            // The upper limit depends on the variant drawn: a red-eyed zombie with armour or a
            // weapon is limited to kinds 0 to 2, a plain one may be any of 0 to 8.
            Assert.InRange((int)red.eType, 0, red.isArmored || red.isArmed ? 2 : 8);
        }
        foreach (var code in new[] { EnemyType.E_NONE, EnemyType.ZOMBIE_NUM, (EnemyType)113, (EnemyType)126 }) Assert.Null(Enemy.GetSpawnType(code));
        Assert.Equal(EnemyType.E_BOSS_FAT, Enemy.GetEnemyTypeByName("E_BOSS_FAT"));
        Assert.Equal(EnemyType.REDEYE_RANDOM, Enemy.GetEnemyTypeByName("REDEYE_RANDOM"));
        // Name lookup is case-sensitive, and a name that does not match gives E_NONE instead of
        // throwing.
        Assert.Equal(EnemyType.E_NONE, Enemy.GetEnemyTypeByName("e_boss_fat"));
    }

    /// <summary>
    /// The ratio is power over required strength: 0.79 gives 6, 0.80 and 0.99 give 3, and 1 or more
    /// gives 1. A required strength of zero or below must also give 1; by ratio alone, 10 over -5
    /// would land in the weakest band.
    /// </summary>
    [Theory]
    [InlineData(79f, 100f, 6f)]
    [InlineData(80f, 100f, 3f)]
    [InlineData(99f, 100f, 3f)]
    [InlineData(100f, 100f, 1f)]
    [InlineData(250f, 100f, 1f)]
    [InlineData(50f, 0f, 1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(10f, -5f, 1f)]
    public void The_strength_multiplier_goes_by_the_ratio_to_the_required_strength(float power, float required, float multiplier) =>
        Assert.Equal(multiplier, Enemy.StrengthMultiplier(power, required));

    /// <summary>
    /// Armour wins when both flags are set, as the E_FAT2 row shows. The spitter, boss and bomber
    /// rows keep their own stat row whatever the flags say.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.E_TSHIRT, true, false, EnemyDataType.ARMORED)]
    [InlineData(EnemyType.E_TSHIRT, false, true, EnemyDataType.ARMED)]
    [InlineData(EnemyType.E_FAT2, true, true, EnemyDataType.ARMORED)]
    [InlineData(EnemyType.E_WOMAN3, false, false, EnemyDataType.NORMAL)]
    [InlineData(EnemyType.E_SPITTER, true, false, EnemyDataType.SPITTER)]
    [InlineData(EnemyType.E_BOSS_FAT, false, false, EnemyDataType.BOSS_BOMBER)]
    [InlineData(EnemyType.E_BOMBER2, false, true, EnemyDataType.BOMBER2)]
    public void The_stat_row_follows_the_kind_then_the_variant(EnemyType kind, bool armored, bool armed, EnemyDataType row) =>
        Assert.Equal(row, Enemy.EnemyType2EnemyDataType(kind, armored, armed));

    /// <summary>
    /// The result is a part number: 0 for the head, 1 for either elbow, 2 for either knee. It is -1
    /// for zones that stay on, including neighbours on the same limb such as the hips and upper
    /// arm.
    /// </summary>
    [Theory]
    [InlineData(Bone.Head, 0)]
    [InlineData(Bone.LeftElbow, 1)]
    [InlineData(Bone.RightElbow, 1)]
    [InlineData(Bone.LeftKnee, 2)]
    [InlineData(Bone.RightKnee, 2)]
    [InlineData(Bone.Pelvis, -1)]
    [InlineData(Bone.LeftHips, -1)]
    [InlineData(Bone.RightArm, -1)]
    [InlineData(Bone.MiddleSpine, -1)]
    [InlineData(Bone.None, -1)]
    public void Only_heads_forearms_and_shins_come_off(Bone zone, int part) => Assert.Equal(part, Enemy.LimbPart(zone));

    /// <summary>
    /// A name parses only if it has the separator and a known bone after it: the third row lacks
    /// the first, the fourth lacks the second.
    /// </summary>
    [Theory]
    [InlineData("E_12|Head", true, "E_12", Bone.Head)]
    [InlineData("E_3|MiddleSpine", true, "E_3", Bone.MiddleSpine)]
    [InlineData("Bip01 Head", false, "", Bone.None)]
    [InlineData("E_3|Tail", false, "E_3", Bone.None)]
    public void Hit_collider_names_carry_the_enemy_and_the_zone(string colliderName, bool parsed, string enemy, Bone bone)
    {
        Assert.Equal(parsed, Enemy.TryParseColliderName(colliderName, out var name, out var zone));
        // The out values are compared only for names that parse; for the others the false result
        // is what counts.
        if (parsed) Assert.Equal((enemy, bone), (name, zone));
    }
}
