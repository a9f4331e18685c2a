/*
 * Passes animation events from a body to the enemy bound through SetEnemy, which Enemy does while
 * it initialises its attributes. Until then, events that go to the enemy are dropped. Event names
 * in the clips must match the method names here.
 */
using Engine;

namespace Grimhold;

/// <summary>Receives the body's animation events by name and forwards them to the enemy driving the body.</summary>
public sealed class EnemyAnimatorEventListener : Component
{
    [Transient] public Enemy? enemy;

    public void SetEnemy(Enemy? target) => enemy = target;

    public void OnEnemyAttackFrameLeftHand() => enemy?.OnAttackEventFrame(true);

    public void OnEnemyAttackFrameRightHand() => enemy?.OnAttackEventFrame(false);

    public void OnEnemyAttackFrame() => enemy?.OnAttackEventFrame();

    public void OnEnemyPlayParticle(int index) => enemy?.OnPlayParticle(index);

    /// <summary>
    /// Lowers the flag that states wait on; a key outside the enum's range is ignored by
    /// SetAnimationEnd.
    /// </summary>
    public void OneEnemyAnimationOver(int aniKey) => enemy?.SetAnimationEnd((E_ANIMATION)aniKey);

    public void OnDeadAnimationOver()
    {
    }

    /// <summary>
    /// Goes straight to the current level, so it works without a bound enemy.
    /// </summary>
    public void ShakeCamera(int id) => GameApp.GetInstance().GetGameScene()?.ShakeMainCamera((CameraShakeType)id);

    public void OnEnemySpecialEventFrame(int id) => enemy?.OnSpecialEventFrame(id);

    public void OnEnemyAttackBoxEnable(int boxID) => enemy?.OnEnemyAttackBoxEnable(boxID);

    public void OnEnemyAttackBoxDisable() => enemy?.OnEnemyAttackBoxDisable();

    public void StopFixOffset() => enemy?.StopFixOffset();

    public void StartJumpOffset() => enemy?.StartDoJumpOffset();
}
