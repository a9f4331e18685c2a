using Engine;

namespace Grimhold;

/// <summary>One tier row of the talent panel: its name, its points line and its cells left to right.</summary>
public sealed class TalentLayer : Component
{
    public Text? LayerName;
    public Text? LayerInfo;
    public List<TalentChild> Skills = [];
}
