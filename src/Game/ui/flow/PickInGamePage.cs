using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Announces a material fragment picked up in the level; the game's time stands still until it closes.</summary>
public sealed class PickInGamePage : GamePage
{
    public Text? TitleNameTxt;
    public Text? BtnTxt;
    public Text? NumDebris;
    public Image? ItemIcon;
    public Slider? DebrisSlider;

    protected override void OnEnabled()
    {
        GameTime.Scale = 0f;
        if (TitleNameTxt is not null) TitleNameTxt.Value = GameText.Get("GET_DEBRIS");
        if (BtnTxt is not null) BtnTxt.Value = GameText.Get("CONFIRM");
        if (Singleton<GlobalData>.Instance?.InGameCurItem is not { } debris) return;
        var target = ItemDataManager.GetItemData(debris.ItemID);
        var required = target?.ItemTag switch
        {
            ItemType.Prop => PropDataManager.GetPropData(debris.ItemID)?.RequiredDebris,
            ItemType.Weapon => WeaponDataManager.GetWeaponData(debris.ItemID)?.RequiredDebris,
            _ => null,
        };
        if (required is not { } need) return;
        if (NumDebris is not null) NumDebris.Value = debris.Count.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
        if (DebrisSlider is not null)
        {
            DebrisSlider.MaxValue = need;
            DebrisSlider.Value = debris.Count;
        }
        if (ItemIcon is not null && FlowIcons.Of(target!.Icon) is { } sprite) ItemIcon.Sprite = sprite;
    }

    public void Onclick()
    {
        UiSounds.Confirm();
        Close();
    }

    public override void OnBack() => Close();

    /// <summary>The level goes back to the state it was in when the fragment was picked up, and time runs again.</summary>
    public override void Close()
    {
        if (Singleton<GlobalData>.Instance is { } data) LevelFlow.SetGameState((PlayingState)data.InGameState);
        GameTime.Scale = 1f;
        base.Close();
    }
}
