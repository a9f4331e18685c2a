namespace Grimhold;

/// <summary>The full-body animation a prop uses.</summary>
public enum SkillAction
{
    ACTION_THROW = 0,
    ACTION_CROUCH = 1,
}
