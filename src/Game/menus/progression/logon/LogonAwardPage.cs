using System.Globalization;
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The log-on calendar: one cell per day in rows of five, the final weapon on a panel of its own, each ready
/// day received once, and a day taken in this run received again for a rewarded video (a weapon as gold).
/// </summary>
public sealed class LogonAwardPage : GamePage
{
    public const string CellResource = "UI/LogonAwardChild";
    public const float FadeSeconds = 0.5f;
    public const int DaysPerRow = 5;
    public const int LastRow = 4;
    public const float RowHeight = 200f;
    public const float FirstRowY = 230f;
    public const float TopTagAbove = 440f;
    public const float DownTagBelow = 780f;
    public static readonly Vector2 RootSize = new(760f, 1210f);

    public CanvasGroup? Content;
    public LogonAwardChild? ChildPrefab;
    public RectTransform? AwardsRoot;
    public Text? TitleName;
    public SceneObject? TopTag;
    public SceneObject? DownTag;
    public Text? FinalAwardName;
    public Text? FinalAwardDescribe;
    public Text? FinalAwardPower;
    public Image? FinalAwardIcon;
    public int LogonParentIndex;
    [Transient] List<LogonAward>? _awards;
    [Transient] List<LogonAwardChild>? _children;
    [Transient] RewardedVideos? _videos;

    public List<LogonAward> Awards => _awards ??= [];

    public List<LogonAwardChild> LogonAwardChildren => _children ??= [];

    /// <summary>The row of five days that <paramref name="days"/> log-on days scroll to.</summary>
    public static int RowOf(int days) => System.Math.Clamp((days - 1) / DaysPerRow, 0, LastRow);

    protected override void OnCreate()
    {
        _awards = LogonAwardSystem.LogonAwards;
        LogonParentIndex = RowOf(LogonAwardSystem.GetLogonDays());
        if (AwardsRoot is not null) AwardsRoot.SizeDelta = RootSize;
        var template = ChildPrefab?.Owner ?? Assets.TryLoad<SceneObject>(CellResource);
        if (AwardsRoot is null || template is null) return;
        foreach (var award in Awards)
        {
            var copy = SceneObject.Clone(template, AwardsRoot);
            copy.Name = "Day_" + award.ID.ToString(CultureInfo.InvariantCulture);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = Vector3.Zero;
            if (copy.GetComponent<LogonAwardChild>() is not { } cell) continue;
            var day = award.ID;
            cell.ReceiveButton?.OnClick.AddListener(() => GetAward(day));
            LogonAwardChildren.Add(cell);
        }
    }

    public override void Show()
    {
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
    }

    protected override void OnDisabled() => _videos?.Drop();

    public override void Refresh()
    {
        base.Refresh();
        if (TitleName is not null) TitleName.Value = GameText.Get("DAILY_LOGON_AWARD");
        if (AwardsRoot is not null)
        {
            AwardsRoot.LocalPosition = new Vector3(0f, LogonParentIndex * RowHeight + FirstRowY, 0f);
            OnValueChange();
        }
        RefreshFinalAward();
        for (var i = 0; i < LogonAwardChildren.Count && i < Awards.Count; i++) LogonAwardChildren[i].init(Awards[i]);
    }

    /// <summary>The weapon of the calendar's final day, with its kind and its strength at full upgrade.</summary>
    public void RefreshFinalAward()
    {
        if (LogonAwardSystem.FinalAwardIndex >= Awards.Count) return;
        if (WeaponDataManager.GetWeaponData(Awards[LogonAwardSystem.FinalAwardIndex].AwardItem) is not { } weapon) return;
        if (FinalAwardName is not null) FinalAwardName.Value = GameText.Get(weapon.Name ?? "") + "<size=24>(" + GameText.Get(weapon.Type.ToString()) + ")</size>";
        if (FinalAwardDescribe is not null) FinalAwardDescribe.Value = GameText.Get("LOGON_THIRTY_DAYS_AWARD");
        if (FinalAwardPower is not null) FinalAwardPower.Value = GameText.Get("POWER_MAX") + " : " + WeaponDataManager.GetMaxFightingStrength(weapon).ToString(CultureInfo.InvariantCulture);
        if (FinalAwardIcon is not null) FinalAwardIcon.Sprite = manager?.GetSprite(weapon.Icon);
    }

    /// <summary>A day's button: receive a ready day, or a day taken once in this run again for a video.</summary>
    public void GetAward(int id)
    {
        UiSounds.Confirm();
        if (LogonAwardSystem.GetLogonAward(id) is not { } award) return;
        if (award.State == 1)
        {
            var (item, count) = LogonGrant.First(award);
            if (!LogonAwardSystem.SetAwardReceived(award)) return;
            Grant(item, count);
            Refresh();
            return;
        }
        if (award is { State: 2, ReceiveTimes: 1 }) WatchThen(() => ReceiveAgain(award));
    }

    /// <summary>The day again: only when the data layer records the second receipt.</summary>
    public void ReceiveAgain(LogonAward award)
    {
        if (!LogonAwardSystem.SetAwardReceivedAgain(award)) return;
        var (item, count) = LogonGrant.Again(award);
        Grant(item, count);
        Refresh();
    }

    public void ClickOnClose()
    {
        UiSounds.Cancel();
        var ui = manager;
        if (!LogonAwardSystem.CanReceiveAgain() || ui is null)
        {
            Close();
            return;
        }
        // The page closes itself: an award popup still open above it must not be what closes.
        ui.ShowRemind("RECEIVE_AGAIN", RemindPopup.WatchKey, () => Watch(OnFinished), Close);
    }

    /// <summary>The close button's video: today's award again, then the page closes and the award shows.</summary>
    public void OnFinished(bool completed, string advertiser)
    {
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        if (!completed || LogonAwardSystem.GetCurrentLogonAward() is not { } today) return;
        if (!LogonAwardSystem.SetAwardReceivedAgain(today)) return;
        var (item, count) = LogonGrant.Again(today);
        ItemDataManager.CollectItem(item, count);
        ItemPurse.RefreshTopBar();
        Close();
        manager?.ShowAward([item], [count]);
    }

    /// <summary>Closes, then refreshes the page beneath so the hub's marks follow what was taken.</summary>
    public override void Close()
    {
        base.Close();
        RefreshCurrentPage();
    }

    public void OnValueChange()
    {
        if (AwardsRoot is null) return;
        var y = AwardsRoot.LocalPosition.Y;
        TopTag?.SetActive(y > TopTagAbove);
        DownTag?.SetActive(y < DownTagBelow);
    }

    void Grant(int item, int count)
    {
        ItemDataManager.CollectItem(item, count);
        ItemPurse.RefreshTopBar();
        manager?.ShowAward([item], [count]);
    }

    /// <summary>Runs <paramref name="reward"/> after a completed rewarded video.</summary>
    void WatchThen(Action reward) => Watch((completed, advertiser) =>
    {
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        if (completed) reward();
    });

    /// <summary>A rewarded video bound to this request: one answer, and none once the page has gone.</summary>
    void Watch(Action<bool, string> onClosed) => (_videos ??= new()).Show(onClosed);
}
