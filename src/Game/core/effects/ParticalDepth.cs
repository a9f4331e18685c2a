using Engine;

namespace Grimhold;

/// <summary>Puts every renderer of its object and its children at draw order <see cref="order"/> whenever it is enabled.</summary>
public sealed class ParticalDepth : Component
{
    public int order;

    protected override void OnEnabled()
    {
        foreach (var renderer in Owner.GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.SortingOrder = order;
    }
}
