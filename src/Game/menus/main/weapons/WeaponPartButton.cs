using Engine;

namespace Grimhold;

/// <summary>One part button of the sniper rifle's part view.</summary>
public sealed class WeaponPartButton : Component
{
    public Button? Content;
    public Text? Name;
    public Image? Select;
}
