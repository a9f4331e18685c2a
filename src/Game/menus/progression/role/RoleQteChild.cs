using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The view of a role's finisher skill: its icon and what it does.</summary>
public sealed class RoleQteChild : Component
{
    public Image? Icon;
    public Text? Describe;

    public void Fill(RoleAttribute skill) => RoleSkillView.Fill(Icon, Describe, skill);
}
