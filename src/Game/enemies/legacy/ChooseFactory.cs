using Engine;

namespace Grimhold;

/// <summary>An empty placeholder of the older scenes, kept so they load.</summary>
public sealed class ChooseFactory : Component
{
}
