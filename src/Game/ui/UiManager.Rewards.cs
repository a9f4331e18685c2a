using DataCenter;

namespace Grimhold;

public sealed partial class UiManager
{
    /// <summary>The level-up reward of the profile's level: 100 gold a level over 500, and 2 diamonds.</summary>
    public void ShowPlayerUpgradePopup() =>
        ShowPage<PlayerUpgradePopup>(PageName.PlayerUpgradePopup, popup =>
        {
            var award = PlayerDataManager.GetUpgradeAward();
            popup.Golds = award[0];
            popup.Diamonds = award[1];
        });

    public void ShowDayTaskMessage(string mes) =>
        ShowPage<DayTaskPopup>(PageName.DayTaskPopup, popup =>
        {
            if (popup.TitleTxt is not null) popup.TitleTxt.Value = mes;
        });
}
