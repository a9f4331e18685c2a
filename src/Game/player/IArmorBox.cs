namespace Grimhold;

/// <summary>An ammunition crate as the player standing in its trigger sees it.</summary>
public interface IArmorBox
{
    /// <summary>Whether the player faces the crate this frame.</summary>
    void SetFocus(bool focus);

    /// <summary>Refills while faced.</summary>
    void DoFill(float deltaTime);
}
