using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Tries a prop placed in a scene: activates it whenever this component is enabled.</summary>
public sealed class GamePropLauncher : Component
{
    public GameProp? CurrentProp;

    protected override void OnEnabled() => CurrentProp?.Activate(Vector3.Zero);
}
