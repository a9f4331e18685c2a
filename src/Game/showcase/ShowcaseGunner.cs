/*
 * Plays a timed loop of shooting effects for show. Each step first hides an expired tracer, then,
 * once the interval is up, hands the next target in rotation to the shot code, which places the
 * sound, flash, tracer and blood. The aim point is worked out from the target's position, not
 * found by a ray. One shot counter drives both the target rotation and the head shot rhythm.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The showcase's shooter: fires at its targets in turn with a muzzle flash and a tracer, and the effect
/// table's blood (every third shot a head shot with floor blood), or sparks on a miss.
/// </summary>
public sealed class ShowcaseGunner : Component
{
    public Transform? Muzzle;
    public List<Transform> Targets = [];
    public float Interval = 0.3f;
    public float FirstShot = 0.15f;
    public float TracerSeconds = 0.08f;
    public AudioClip? ShotClip;

    [Transient] private float _next;
    [Transient] private int _shots;
    [Transient] private LineRenderer? _tracer;
    [Transient] private float _tracerOff;

    protected override void OnStart() => _next = GameTime.Now + FirstShot;

    protected override void OnStep()
    {
        // Runs before the early return below, so the tracer goes dark on time between shots.
        if (_tracer.IsAlive() && GameTime.Now >= _tracerOff) _tracer!.Owner.SetActive(false);
        if (GameTime.Now < _next || Muzzle is null || Targets.Count == 0) return;
        _next = GameTime.Now + Interval;
        // The counter goes up before Fire reads it, so the first shot sees 1 and the third sees 3,
        // a head shot; with three targets, head shots always land on the third.
        Fire(Targets[_shots++ % Targets.Count]);
    }

    private void Fire(Transform target)
    {
        var effects = ResourceConfigScript.Instance;
        if (effects is null) return;
        GameAudioManager.GetInstance()?.PlaySoundInGame(ShotClip);
        var from = Muzzle!.Position;
        var headShot = _shots % 3 == 0;
        var hit = target.Position + new Vector3(0, headShot ? 1.66f : 1.2f, 0);
        var direction = Vector3.Normalize(hit - from);

        Spawn(effects.SnipeLastShootGunFire ?? effects.hitparticles, from, Rotations.LookRotation(direction), 0.25f, Muzzle);
        ShowTracer(effects.fireline, from, hit);
        var facing = Rotations.LookRotation(-direction);
        if (headShot)
        {
            Spawn(effects.headShotBlood, hit, facing, 1.5f);
            Spawn(effects.headShotEffect, hit, facing, 0.6f);
            Spawn(effects.deadFoorblood, new Vector3(hit.X, 0.02f, hit.Z) + direction * 0.4f, Quaternion.Identity, 6f);
        }
        else
        {
            Spawn(effects.hitBlood, hit, facing, 1.5f);
        }
    }

    private void ShowTracer(SceneObject? template, Vector3 from, Vector3 to)
    {
        if (template is null) return;
        // One line object is cloned on first use and then reused; it is cloned again only if it
        // has been destroyed.
        if (!_tracer.IsAlive())
        {
            _tracer = SceneObject.Clone(template).GetComponent<LineRenderer>();
            if (_tracer is null) return;
        }
        _tracer!.Owner.SetActive(true);
        _tracer.UseWorldSpace = true;
        _tracer.SetPositions([from, to]);
        _tracerOff = GameTime.Now + TracerSeconds;
    }

    private static void Spawn(SceneObject? template, Vector3 position, Quaternion rotation, float life, Transform? parent = null)
    {
        if (template is null) return;
        var copy = SceneObject.Clone(template, position, rotation);
        // Keeps the world pose given at cloning while the flash follows the muzzle.
        if (parent is not null) copy.Transform.SetParent(parent, keepWorldPose: true);
        SceneObject.Destroy(copy, life);
    }
}
