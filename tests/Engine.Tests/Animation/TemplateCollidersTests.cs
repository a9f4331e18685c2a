using Engine.Physics;

namespace Engine.Tests.Animation;

/// <summary>
/// A model template is built with hit colliders only while physics is installed, and the asset cache outlives a
/// loop: whichever kind of loop loaded a model first, a loop with physics gets a body it can hit and one without
/// gets a body with none.
/// </summary>
public sealed class TemplateCollidersTests
{
    private const string Model = "Models/Zombies/E_TSHIRT";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loop_gets_the_template_built_for_its_own_physics_whatever_loaded_it_before(bool physicsFirst)
    {
        Assets.ClearCache();
        try
        {
            Assert.Equal(physicsFirst, HitCollidersOfATemplateLoadedIn(physicsFirst) > 0);
            Assert.Equal(!physicsFirst, HitCollidersOfATemplateLoadedIn(!physicsFirst) > 0);
        }
        finally
        {
            Assets.ClearCache();
        }
    }

    private static int HitCollidersOfATemplateLoadedIn(bool physics)
    {
        using var session = new HeadlessSession(modules: physics ? [new PhysicsModule()] : null);
        var body = SceneObject.Clone(Assets.Load<SceneObject>(Model)!);
        return body.GetComponentsInChildren<Collider>(includeInactive: true).Count;
    }
}
