using Engine;

namespace Grimhold;

/// <summary>The in-level page's commands to the player.</summary>
public interface IPlayerControl
{
    void UseProp();

    void UseReBirth();

    bool ChangeWeapon();

    void DoReload();

    bool DoSkill(int skillID);

    bool DoQTE();

    Transform GetTransform();

    /// <summary>False while a full-body animation runs; the page sends no commands then.</summary>
    bool IsFullBodyActionOver { get; }
}
