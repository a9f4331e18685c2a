using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>A cell naming an item as unlocked, with its icon at native size.</summary>
public sealed class CommonItemChild : Component
{
    public Image? icon;
    public Text? name;
    public Text? stateTxt;
    public ItemData? it;

    public void ReflashPage()
    {
        if (it is null) return;
        if (name is not null) name.Value = GameText.Get(it.Name ?? "");
        if (stateTxt is not null) stateTxt.Value = GameText.Get("UNLOCK");
        if (icon is null) return;
        icon.Sprite = Singleton<UiManager>.Instance?.GetSprite(it.Icon);
        icon.SetNativeSize();
    }
}
