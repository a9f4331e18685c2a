/*
 * Maps each effect role to a scene object that other code can use as a template. Every role has a
 * pair of members: a public EffectResource field ending in _ref, and a read-only property that
 * returns that field's resource. Nothing is cached or loaded here, so a property gives whatever
 * its reference holds at the moment of the call, and callers must handle null.
 * InitiatePerformanceScript reaches this table through the scene object named "ResourceConfig".
 */
using Engine;

namespace Grimhold;

/// <summary>
/// The table of effect templates by role. The content's template of this manager names each role's
/// resource; code reads the loaded template through the property of the role.
/// </summary>
public sealed class ResourceConfigScript : Singleton<ResourceConfigScript>
{
    /// <summary>
    /// Each reference starts as an empty object rather than null, so reading a role that was never
    /// filled in does not throw on the reference itself. A new role needs both a field here and a
    /// matching property below.
    /// </summary>
    public EffectResource hitBlood_ref = new();
    public EffectResource headShotBlood_ref = new();
    public EffectResource headShotEffect_ref = new();
    public EffectResource deadBlood_ref = new();
    public EffectResource deadFoorblood_ref = new();
    public EffectResource deadFoorblood2_ref = new();
    public EffectResource hitparticles_ref = new();
    public EffectResource boomerExplosion_ref = new();
    public EffectResource fireline_ref = new();
    public EffectResource bullets_ref = new();
    public EffectResource woodExplode_ref = new();
    public EffectResource headShootParticle_ref = new();
    public EffectResource spitterBullet_ref = new();
    public EffectResource despotBullet_ref = new();
    public EffectResource bombParticle_ref = new();
    public EffectResource GrenadeLauncherBullet_ref = new();
    public EffectResource EnemyComeOutParticle_ref = new();
    public EffectResource Bomber2Explod_ref = new();
    public EffectResource Bomber2Screen_ref = new();
    public EffectResource snipeNormalBullet_ref = new();
    public EffectResource snipeFinalBullet_ref = new();
    public EffectResource snipeLastShootGunFire_ref = new();

    public SceneObject? hitBlood => hitBlood_ref.resource;
    public SceneObject? headShotBlood => headShotBlood_ref.resource;
    public SceneObject? headShotEffect => headShotEffect_ref.resource;
    public SceneObject? deadBlood => deadBlood_ref.resource;
    public SceneObject? deadFoorblood => deadFoorblood_ref.resource;
    public SceneObject? deadFoorblood2 => deadFoorblood2_ref.resource;
    public SceneObject? hitparticles => hitparticles_ref.resource;
    public SceneObject? boomerExplosion => boomerExplosion_ref.resource;
    public SceneObject? fireline => fireline_ref.resource;
    public SceneObject? bullets => bullets_ref.resource;
    public SceneObject? woodExplode => woodExplode_ref.resource;
    public SceneObject? headShootParticle => headShootParticle_ref.resource;
    public SceneObject? spitterBullet => spitterBullet_ref.resource;
    public SceneObject? despotBullet => despotBullet_ref.resource;
    public SceneObject? bombParticle => bombParticle_ref.resource;
    public SceneObject? GrenadeLauncherBullet => GrenadeLauncherBullet_ref.resource;
    public SceneObject? EnemyComeOutParticle => EnemyComeOutParticle_ref.resource;
    public SceneObject? Bomber2Explod => Bomber2Explod_ref.resource;
    public SceneObject? Bomber2Screen => Bomber2Screen_ref.resource;
    /// <summary>
    /// The three snipe properties start with a capital while their fields do not, unlike the other
    /// pairs, where the two names differ only by the _ref ending.
    /// </summary>
    public SceneObject? SnipeNormalBullet => snipeNormalBullet_ref.resource;
    public SceneObject? SnipeFinalBullet => snipeFinalBullet_ref.resource;
    public SceneObject? SnipeLastShootGunFire => snipeLastShootGunFire_ref.resource;
}
