using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// Warns of enemies near the player but outside the view ahead: one pooled indicator per such enemy, refreshed
/// every <see cref="RefreshRate"/> seconds.
/// </summary>
public sealed class EnemyRadarPart : Component
{
    public const string IndicatorResource = "UI/EnemyRadar";
    public const int PoolSize = 10;
    /// <summary>Enemies this far off the player's forward direction, or further, are out of view.</summary>
    public const float OutOfViewDegrees = 80f;

    public float RefreshRate = 0.25f;
    public float WarnRange = 18f;
    public List<EnemyRadar> Radars = [];
    [Transient] public bool Enable;
    [Transient] private float rate;
    private readonly List<ILevelEnemy> inRange = [];

    protected override void OnCreate()
    {
        for (var i = 0; i < PoolSize; i++) MakeIndicator(false);
    }

    protected override void OnEnabled() => Enable = true;

    protected override void OnStep()
    {
        if (!Enable) return;
        if (rate < RefreshRate)
        {
            rate += GameTime.Delta;
            return;
        }
        rate = 0f;
        ShowEnemyIcon();
    }

    public void Activate() => Enable = true;

    public void Close()
    {
        Enable = false;
        foreach (var radar in Radars) radar.Owner.SetActive(false);
    }

    private EnemyRadar? MakeIndicator(bool shown)
    {
        if (Assets.Load<SceneObject>(IndicatorResource) is not { } template) return null;
        var copy = SceneObject.Clone(template);
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        var radar = copy.GetComponent<EnemyRadar>();
        if (radar is null) return null;
        Radars.Add(radar);
        copy.SetActive(shown);
        return radar;
    }

    /// <summary>Live enemies nearer than the warning range and more than 80° off the player's forward direction.</summary>
    public List<ILevelEnemy> GetEnemyInRange()
    {
        var found = new List<ILevelEnemy>();
        var scene = GameApp.GetInstance().GetGameScene();
        if (scene?.GetPlayer()?.playerTransform is not { } player) return found;
        foreach (var enemy in scene.GetEnemies().Values)
        {
            if (enemy is Enemy { } live && live.GetState() == Enemy.DEAD_STATE) continue;
            if (InWarning(player, enemy.GetTransform().Position, WarnRange)) found.Add(enemy);
        }
        return found;
    }

    /// <summary>The radar's rule for one position: strictly inside the range and strictly more than 80° off ahead.</summary>
    public static bool InWarning(Transform player, Vector3 position, float range)
    {
        var offset = position - player.Position;
        if (offset.Length() >= range) return false;
        return Vectors.Angle(player.Forward, offset) > OutOfViewDegrees;
    }

    public void ShowEnemyIcon()
    {
        inRange.Clear();
        inRange.AddRange(GetEnemyInRange());
        while (Radars.Count < inRange.Count)
        {
            if (MakeIndicator(true) is null) break;
        }
        for (var i = 0; i < Radars.Count; i++)
        {
            var radar = Radars[i];
            if (i < inRange.Count)
            {
                radar.Target = inRange[i];
                radar.WarnRange = WarnRange;
                radar.Owner.SetActive(true);
            }
            else
            {
                radar.Owner.SetActive(false);
            }
        }
    }
}
