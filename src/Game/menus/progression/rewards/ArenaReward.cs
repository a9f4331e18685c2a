/*
 * Fills one reward row through either Init overload, currency or gun, each hiding the other's
 * widgets. Neither turns its own back on, so a row must keep the kind it was first given.
 */
using System.Globalization;
using Engine;

namespace Grimhold;

/// <summary>A reward row: a rank with gold and diamonds, or a rank with a gun; a cover marks a row not yet reached.</summary>
public sealed class ArenaReward : Component
{
    public Text? lv;
    public Text? cash;
    public Text? dia;
    public Text? gunName;
    public Image? gunSprite;
    public Image? bg;
    public SceneObject? cover;

    public void Init(int _lv, int _cash, int _dia, Sprite? _bg, bool isCover)
    {
        SetText(lv, _lv);
        SetText(cash, _cash);
        SetText(dia, _dia);
        if (bg is not null) bg.Sprite = _bg;
        gunName?.Owner.SetActive(false);
        gunSprite?.Owner.SetActive(false);
        cover?.SetActive(isCover);
    }

    public void Init(int _lv, string _gunName, Sprite? gunSp, Sprite? _bg, bool isCover)
    {
        SetText(lv, _lv);
        if (gunName is not null) gunName.Value = _gunName;
        if (gunSprite is not null) gunSprite.Sprite = gunSp;
        if (bg is not null) bg.Sprite = _bg;
        // Hides the parent object, and so everything grouped under it, not just the number; a text
        // without a parent stays visible.
        cash?.Transform.Parent?.Owner.SetActive(false);
        dia?.Transform.Parent?.Owner.SetActive(false);
        cover?.SetActive(isCover);
    }

    static void SetText(Text? text, int value)
    {
        // Invariant digits carry no group separators: 1500 gives "1500".
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
