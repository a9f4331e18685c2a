using System.Collections;
using Engine;

namespace Grimhold;

/// <summary>The finisher's melee volume: shown by a key frame, it hides itself again a tenth of a second later.</summary>
public sealed class PlayerAttackBox : Component
{
    public const float ShowSeconds = 0.1f;

    public float force = 500f;

    public void Show()
    {
        Owner.SetActive(true);
        StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        Owner.SetActive(false);
    }
}
