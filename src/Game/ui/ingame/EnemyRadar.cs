using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>One radar indicator: turns toward its enemy around the screen's centre and fades with distance.</summary>
public sealed class EnemyRadar : Component
{
    public const float MinimumAlpha = 0.2f;

    [Transient] public ILevelEnemy? Target;
    public Image? Icon;
    /// <summary>Entry 0 for ordinary enemies, 1 for elites and bosses.</summary>
    public Sprite[] TargetSprites = [];
    [Transient] public float WarnRange;
    [Transient] private ILevelPlayer? player;

    protected override void OnEnabled()
    {
        player = GameApp.GetInstance().GetGameScene()?.GetPlayer();
        if (Icon is null || Target is null) return;
        var elite = Enemy.GetEnemyProbabailityByEnemyType(Target.enemyType) is EnemyProbability.BOSS or EnemyProbability.ELITE;
        var index = elite ? 1 : 0;
        if (index < TargetSprites.Length && TargetSprites[index] is { } sprite)
        {
            Icon.Sprite = sprite;
            Icon.SetNativeSize();
        }
    }

    protected override void OnStep()
    {
        if (Target is null || Target.hp <= 0f)
        {
            Owner.SetActive(false);
            return;
        }
        if (player?.playerTransform is not { } body) return;
        var (alpha, z) = Indicate(body, Target.GetTransform().Position, WarnRange);
        if (Icon is not null) Icon.Color = new Color(1f, 1f, 1f, alpha);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, z);
    }

    /// <summary>
    /// Alpha (range − d) / range, at least 0.2; the turn about the screen's normal: 0 straight behind, 90 to the
    /// right, −90 to the left.
    /// </summary>
    public static (float Alpha, float Z) Indicate(Transform player, Vector3 target, float range)
    {
        var offset = target - player.Position;
        var d = offset.Length();
        var alpha = range > 0f ? System.Math.Max((range - d) / range, MinimumAlpha) : MinimumAlpha;
        var a = Vectors.Angle(player.Forward, offset);
        var b = Vectors.Angle(player.Right, offset);
        return (alpha, b <= 90f ? 180f - a : a - 180f);
    }
}
