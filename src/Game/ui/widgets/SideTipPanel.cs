using Engine;

namespace Grimhold;

/// <summary>A side tip's text holder.</summary>
public sealed class SideTipPanel : Component
{
    public Text? content;
}
