using Engine;

namespace Grimhold;

/// <summary>The in-level page's commands to the player.</summary>
public interface IPlayerControl
{
    void UseProp();

    void UseReBirth();

    /// <summary>False when the player carries only one gun.</summary>
    bool ChangeWeapon();

    void DoReload();

    /// <summary>Uses the prop with item ID <paramref name="skillID"/>; false when a full-body action blocked it.</summary>
    bool DoSkill(int skillID);

    bool DoQTE();

    Transform GetTransform();

    /// <summary>False while a finisher, skill action, gun change or rebirth runs.</summary>
    bool IsFullBodyActionOver { get; }
}
