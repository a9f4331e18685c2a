using System.Globalization;
using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>
/// One achievement in the grid: its name and description, progress towards the current stage, and the stage's
/// award with the button that claims it once the target is met.
/// </summary>
public sealed class AchievementChild : Component
{
    public Text? AchievementName;
    public Image? AchievementIcon;
    public Text? Describe;
    public Text? ProgressText;
    public Slider? ProgressSlider;
    public Button? AwardButton;
    public Image? AwardIcon;
    public Text? AwardName;
    public Text? Compeleted;
    public Text? AwardCount;
    [Transient] public AchievementPage? CurrentPage;
    [Transient] public AchievementData? data;

    public void init(AchievementData record)
    {
        data = record;
        var ui = Singleton<UiManager>.Instance;
        SetText(AchievementName, GameText.Get(record.Name ?? ""));
        SetText(Describe, Description(record));
        // A finished achievement keeps the picture of the last award it gave.
        var iconStage = record.Completed ? record.Level - 1 : record.Level;
        var iconItem = At(record.AwardItem, iconStage);
        if (AchievementIcon is not null) AchievementIcon.Sprite = ui?.SpecialIcon(iconItem) ?? ItemSprite(ui, iconItem);
        var button = AwardButton?.Owner;
        if (record.Completed)
        {
            ProgressText?.Owner.SetActive(false);
            Compeleted?.Owner.SetActive(true);
            SetText(Compeleted, GameText.Get("COMPELETED"));
            if (AwardButton is not null) AwardButton.Interactable = false;
            SetText(AwardName, GameText.Get("GET_REWARD"));
            button?.SetActive(false);
            AchievementName?.Owner.SetActive(true);
            Describe?.Owner.SetActive(true);
            AwardCount?.Owner.SetActive(false);
        }
        else
        {
            AwardCount?.Owner.SetActive(true);
            SetText(AwardCount, "X" + At(record.AwardCount, record.Level).ToString(CultureInfo.InvariantCulture));
            Compeleted?.Owner.SetActive(false);
            if (CanClaim(record))
            {
                ProgressText?.Owner.SetActive(false);
                if (AwardButton is not null) AwardButton.Interactable = true;
                button?.SetActive(true);
                SetText(AwardName, GameText.Get("GET_REWARD"));
                if (AwardIcon is not null)
                {
                    AwardIcon.Owner.SetActive(true);
                    AwardIcon.Sprite = ItemSprite(ui, At(record.AwardItem, record.Level));
                }
                Describe?.Owner.SetActive(false);
            }
            else
            {
                ProgressText?.Owner.SetActive(true);
                SetText(ProgressText, record.CurrentValue.ToString(CultureInfo.InvariantCulture) + "/"
                    + At(record.TargetValue, record.Level).ToString(CultureInfo.InvariantCulture));
                button?.SetActive(false);
                AchievementName?.Owner.SetActive(true);
                Describe?.Owner.SetActive(true);
            }
        }
        if (AwardButton is not null)
        {
            AwardButton.OnClick.RemoveAllListeners();
            AwardButton.OnClick.AddListener(() => GetAward(record));
        }
    }

    /// <summary>
    /// Claims the current stage: box keys go to the box page without a popup, anything else is granted and shown.
    /// Only a stage the data layer still owes is paid, and it is recorded as taken right after the grant.
    /// </summary>
    public void GetAward(AchievementData record)
    {
        UiSounds.Confirm();
        if (!CanClaim(record) || AchievementDataManager.GetCurrentAward(record) is not { } award) return;
        var ui = Singleton<UiManager>.Instance;
        var (id, n) = award;
        if (IsBoxKey(id) && ui is not null && ui.HasPageResource(PageName.BoxPage))
        {
            ItemDataManager.SetCurrency((CommonDataType)id, n);
            CurrentPage?.Close();
            ui.CurrentPage?.Hide();
            ui.ShowPage(PageName.BoxPage);
        }
        else
        {
            ItemDataManager.CollectItem(id, n);
            ui?.ShowAward([id], [n]);
            ItemPurse.RefreshTopBar();
        }
        AchievementDataManager.EarnAward(record);
        CurrentPage?.Refresh();
    }

    /// <summary>The stage's award is waiting and its target is still met (a replaced count may have fallen below it).</summary>
    public static bool CanClaim(AchievementData record) =>
        record is { Reached: true, Completed: false } && record.CurrentValue >= At(record.TargetValue, record.Level)
        && AchievementDataManager.GetCurrentAward(record) is not null;

    /// <summary>
    /// The description with the current stage's target; once every stage is taken the last stage's target
    /// stands in, so a finished achievement never shows the placeholder itself.
    /// </summary>
    public static string Description(AchievementData record)
    {
        var stages = AchievementDataManager.StageCount(record);
        if (record.Level < stages || stages == 0) return AchievementDataManager.GetDescribe(record);
        return GameText.Get(record.Describe ?? "").Replace(AchievementDataManager.ValuePlaceholder,
            record.TargetValue![stages - 1].ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    static bool IsBoxKey(int id) => id is (int)CommonDataType.BOX_COPPER or (int)CommonDataType.BOX_SILVER or (int)CommonDataType.BOX_GOLDEN;

    static Sprite? ItemSprite(UiManager? ui, int id) =>
        ui is not null && ItemDataManager.GetItemData(id)?.Icon is { } icon ? ui.GetSprite(icon) : null;

    static int At(int[]? values, int index) => values is not null && index >= 0 && index < values.Length ? values[index] : 0;
}
