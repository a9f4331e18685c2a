using Engine;

namespace Grimhold;

/// <summary>Beside a crate's animator: the "Open" clip's event, carrying the crate's kind, tells the box page.</summary>
public sealed class OpenBoxAni : Component
{
    public BoxPage? curBox;

    public void FinishAnimator(int num) => curBox?.FinishAnimator(num);
}
