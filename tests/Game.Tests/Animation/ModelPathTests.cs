/*
 * Loads the player and enemy models and their animator controllers, and checks that the names held
 * in the game's constants exist in them. Bones, states and parameters are looked up by string, so
 * the compiler cannot notice when an asset and a constant drift apart. The model tests run once
 * per listed model, and the controller test walks the constants.
 */
using Engine;

namespace Grimhold.Tests.Animation;

/// <summary>The model kit's rigs carry the bone paths the game's name constants use.</summary>
public sealed class ModelPathTests : IDisposable
{
    private readonly HeadlessSession _session = new();

    public void Dispose() => _session.Dispose();

    [Theory]
    [InlineData("Models/Player/SAM")]
    [InlineData("Models/Player/LAURA")]
    [InlineData("Models/Player/JOHNSON")]
    public void Player_models_have_both_gun_mounts(string model)
    {
        var root = Assets.Load<SceneObject>(model)!.Transform;
        Assert.NotNull(root.Find(BoneName.WEAPON_PATH));
        Assert.NotNull(root.Find(BoneName.SNIPER_PATH));
    }

    /// <summary>
    /// The flag picks which set of bone paths the kind is held to: true checks one head path alone,
    /// false checks five others. A new enemy kind needs its own row to be covered.
    /// </summary>
    [Theory]
    [InlineData("E_TSHIRT", false)]
    [InlineData("E_FAT1", false)]
    [InlineData("E_FAT2", false)]
    [InlineData("E_MAN1", true)]
    [InlineData("E_MAN2", true)]
    [InlineData("E_WOMAN1", false)]
    [InlineData("E_WOMAN2", false)]
    [InlineData("E_WOMAN3", false)]
    [InlineData("E_WOMAN4", false)]
    [InlineData("E_SPITTER", false)]
    [InlineData("E_BUTCHER", false)]
    [InlineData("E_BOMBER", false)]
    [InlineData("E_DESPOT", false)]
    [InlineData("E_BOSS_FAT", false)]
    [InlineData("E_BOSS_BUTCHER", false)]
    [InlineData("E_BOMBER2", false)]
    public void Enemy_models_have_the_enemy_bone_paths(string kind, bool bip001)
    {
        // Both the living model and the one with the dead-body suffix must load and carry the same
        // paths.
        foreach (var path in new[] { $"Models/Zombies/{kind}", $"Models/Zombies/{kind}{Constant.ENEMY_DEADBODY_SUFFIX}" })
        {
            var root = Assets.Load<SceneObject>(path)!.Transform;
            if (bip001)
            {
                Assert.NotNull(root.Find(BoneName.ENEMY_HEAD_PATH_NAN));
                continue;
            }
            Assert.NotNull(root.Find(BoneName.ENEMY_BODY));
            Assert.NotNull(root.Find(BoneName.ENEMY_AIMED_PATH));
            Assert.NotNull(root.Find(BoneName.ENEMY_HAND));
            Assert.NotNull(root.Find(BoneName.ENEMY_LEFTHAND));
            Assert.NotNull(root.Find(BoneName.RIGHT_HAND_PATH));
        }
    }

    [Fact]
    public void The_enemy_controller_defines_the_animator_parameters_and_clip_state_names_the_game_uses()
    {
        var controller = Assets.Load<AnimatorController>("Animation/Controllers/Zombie")!;
        // This is an exact count, so adding or removing a parameter in the controller means
        // changing it here too.
        Assert.Equal(29, controller.Parameters.Count);
        var states = controller.Layers[0].States.Select(s => s.Name).ToHashSet();
        foreach (var name in new[] { AnimationName.ENEMY_IDLE, AnimationName.ENEMY_RUN, AnimationName.ENEMY_RUN01, AnimationName.ENEMY_RUN02, AnimationName.ENEMY_RUN03,
                     AnimationName.ENEMY_DEATH1, AnimationName.ENEMY_DEATH2, AnimationName.ENEMY_WAIT, AnimationName.ENEMY_COMEOUT, AnimationName.ENEMY_WAKEUP,
                     AnimationName.ENEMY_ATTACK, AnimationName.ENEMY_GOTHIT, AnimationName.ENEMY_RUSHINGSTART, AnimationName.ENEMY_RUSHING,
                     AnimationName.ENEMY_RUSHINGEND, AnimationName.ENEMY_JUMPSTART, AnimationName.ENEMY_JUMPING, AnimationName.ENEMY_JUMPGEND })
        {
            Assert.Contains(name, states);
        }
        var player = Assets.Load<AnimatorController>("Animation/Controllers/Player")!;
        // Reflection picks up each public field, so a new constant is tested without editing this
        // loop. It relies on the fields being static strings: the value is read without an
        // instance and cast. An index below zero fails with the field's name.
        foreach (var field in typeof(AnimatorParameter).GetFields())
        {
            Assert.True(player.ParameterIndex((string)field.GetValue(null)!) >= 0, field.Name);
        }
    }
}
