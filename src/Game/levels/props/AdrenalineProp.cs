/*
 * Starts bullet time on activation, then counts Duration down only to turn its own object off,
 * which marks the prop idle for the pool.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Adrenaline as a deployed prop: bullet time for Duration seconds.</summary>
public sealed class AdrenalineProp : GameProp
{
    public override PropType Kind => PropType.ADRENALINE;

    public override void Activate(Vector3 dir)
    {
        // Must come first: it clears isEffect and the timer, and may load the Duration used below.
        Init();
        Owner.SetActive(true);
        isEffect = true;
        GameApp.GetInstance().GetGameScene()?.DoBulletTime(Duration);
    }

    protected override void OnStep()
    {
        if (!isEffect) return;
        if (duration < Duration)
        {
            duration += GameTime.Delta;
            return;
        }
        isEffect = false;
        duration = 0f;
        Owner.SetActive(false);
    }
}
