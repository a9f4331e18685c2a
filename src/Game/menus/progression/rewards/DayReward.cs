using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// A single daily-task widget: the current mission's text, progress and first award. The data layer names no
/// current mission, so the widget stays as it was made until one exists.
/// </summary>
public sealed class DayReward : Component
{
    public Text? DayTaskName;
    public Text? DayTaskProcessTxt;
    public Text? DayTaskRewardNum;
    public Slider? DayTaskSlider;
    public Image? DayTaskRewardIcon;
    [Transient] public DailyMission? curDaliy;

    protected override void OnEnabled()
    {
        curDaliy = DailyMissionSystem.GetCurrentDailyMission();
        if (curDaliy is { } mission) Show(mission);
    }

    public void Show(DailyMission mission)
    {
        curDaliy = mission;
        if (DayTaskName is not null) DayTaskName.Value = GameText.Get(mission.Describe ?? "");
        if (DayTaskSlider is not null)
        {
            DayTaskSlider.MaxValue = mission.TargetValue;
            DayTaskSlider.Value = mission.CurrentValue;
        }
        if (DayTaskProcessTxt is not null) DayTaskProcessTxt.Value = mission.CurrentValue.ToString(CultureInfo.InvariantCulture) + "/" + mission.TargetValue.ToString(CultureInfo.InvariantCulture);
        if (mission.AwardID is not { Length: > 0 } ids || mission.AwardCount is not { Length: > 0 } counts) return;
        if (DayTaskRewardIcon is not null && ItemDataManager.GetItemData(ids[0])?.Icon is { } icon) DayTaskRewardIcon.Sprite = Singleton<UiManager>.Instance?.GetSprite(icon);
        if (DayTaskRewardNum is not null) DayTaskRewardNum.Value = "X" + counts[0].ToString(CultureInfo.InvariantCulture);
    }

    public void Onclick()
    {
        UiSounds.Confirm();
        if (curDaliy is { } mission) Singleton<UiManager>.Instance?.ShowDayTaskMessage(GameText.Get(mission.Describe ?? ""));
    }

    /// <summary>Grants the current mission's awards and lists them: what it shows is what it gives.</summary>
    public void ShowReward()
    {
        curDaliy = DailyMissionSystem.GetCurrentDailyMission();
        Reward(curDaliy);
    }

    public static void Reward(DailyMission? mission)
    {
        if (mission is not { AwardID: { } ids, AwardCount: { } counts }) return;
        var n = System.Math.Min(ids.Length, counts.Length);
        for (var i = 0; i < n; i++) ItemDataManager.CollectItem(ids[i], counts[i]);
        Singleton<UiManager>.Instance?.ShowAward(ids[..n], counts[..n], GameText.Get("Day_Reward"));
    }
}
