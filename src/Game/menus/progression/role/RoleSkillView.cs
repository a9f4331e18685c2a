using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>How the role pages fill their skill views: the skill's icon and its description text.</summary>
internal static class RoleSkillView
{
    public static void Fill(Image? icon, Text? describe, RoleAttribute skill)
    {
        if (icon is not null) icon.Sprite = Singleton<UiManager>.Instance?.GetSprite(skill.Icon);
        if (describe is not null) describe.Value = GameText.Get(skill.Describe ?? "");
    }

    /// <summary>Skill view i shows passive i; views beyond the role's passives are hidden.</summary>
    public static void FillPassives(IReadOnlyList<RoleSkillChild> views, List<RoleAttribute> passives)
    {
        for (var i = 0; i < views.Count; i++)
        {
            var shown = i < passives.Count;
            views[i].Owner.SetActive(shown);
            if (shown) views[i].Fill(passives[i]);
        }
    }

    /// <summary>The first finisher skill on <paramref name="view"/>, or the view hidden when the role has none.</summary>
    public static void FillQte(RoleQteChild? view, List<RoleAttribute> finishers)
    {
        if (view is null) return;
        view.Owner.SetActive(finishers.Count > 0);
        if (finishers.Count > 0) view.Fill(finishers[0]);
    }
}
