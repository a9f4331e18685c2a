using Engine;

namespace Grimhold;

/// <summary>A side button of the hub: its icon, its caption and the red dot shown while something waits.</summary>
public sealed class CommonGiftButton : Component
{
    public Image? Icon;
    public Text? Name;
    public SceneObject? Tip;

    public void SetCaption(string key)
    {
        if (Name is not null) Name.Value = GameText.Get(key);
    }

    public void SetTip(bool shown) => Tip?.SetActive(shown);
}
