using Engine;

namespace Grimhold;

/// <summary>Destroys its object once strictly more than <see cref="life"/> seconds of game time have passed.</summary>
public sealed class RemoveTimerScript : Component
{
    public float life;
    private float createdTime;

    protected override void OnStart() => createdTime = GameTime.Now;

    protected override void OnStep()
    {
        if (GameTime.Now - createdTime > life) SceneObject.Destroy(Owner);
    }
}
