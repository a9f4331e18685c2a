using Engine;

namespace Grimhold;

/// <summary>One tab button of the tab hub, with its lock and its red dot.</summary>
public sealed class FunctionButton : Component
{
    public Button? Current;
    public Image? Lock;
    public Image? Tip;

    /// <summary>A locked tab cannot be pressed and shows its lock.</summary>
    public void SetUnlock(bool key)
    {
        if (Current is not null) Current.Interactable = key;
        Lock?.Owner.SetActive(!key);
    }

    public void SetTip(bool shown) => Tip?.Owner.SetActive(shown);
}
