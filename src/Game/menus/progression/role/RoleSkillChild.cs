using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The view of one of a role's passive skills: its icon and what it does.</summary>
public sealed class RoleSkillChild : Component
{
    public Image? Icon;
    public Text? Describe;

    public void Fill(RoleAttribute skill) => RoleSkillView.Fill(Icon, Describe, skill);
}
