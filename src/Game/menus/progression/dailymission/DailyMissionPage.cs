using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Today's missions in a row of cells: each with its description, progress, awards scaled by chapter and one
/// button that goes where the mission is done or takes its awards. Cell i shows position i of the live list.
/// </summary>
public sealed class DailyMissionPage : GamePage
{
    public const string CellResource = "UI/DailyMissionChild";
    public const float CellWidth = 270f;
    public const float RowHeight = 380f;
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? Content;
    public RectTransform? MissionRoot;
    public Text? TitleName;
    [Transient] List<DailyMission>? _missions;
    [Transient] List<DailyMissionChild>? _children;

    /// <summary>The data layer's live list of today's missions.</summary>
    public List<DailyMission> MissionList => _missions ??= DailyMissionSystem.GetCurrentMissions();

    public List<DailyMissionChild> MissionChildren => _children ??= [];

    public override void Show()
    {
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (TitleName is not null) TitleName.Value = GameText.Get("DAILY_MISSION");
        DailyMissionSystem.GetCurrentMissions();
        FitCells();
        for (var i = 0; i < MissionList.Count && i < MissionChildren.Count; i++) MissionChildren[i].Refresh(MissionList[i]);
    }

    /// <summary>
    /// One shown cell per mission of today. The day's list can grow within a run (the rebuild after chapter 1
    /// level 5 keeps the awards still waiting), so cells are added or hidden at every refresh.
    /// </summary>
    void FitCells()
    {
        var n = MissionList.Count;
        if (MissionRoot is not null) MissionRoot.SizeDelta = new Vector2(n * CellWidth + 20f, RowHeight);
        while (MissionChildren.Count < n && MakeCell() is { } cell) MissionChildren.Add(cell);
        for (var i = 0; i < MissionChildren.Count; i++) MissionChildren[i].Owner.SetActive(i < n);
    }

    DailyMissionChild? MakeCell()
    {
        if (MissionRoot is null || Assets.TryLoad<SceneObject>(CellResource) is not { } template) return null;
        var slot = MissionChildren.Count;
        return RowCells.Add(template, MissionRoot, "DailyMissionChild_" + slot, slot, CellWidth, margin: 20f).GetComponent<DailyMissionChild>();
    }

    /// <summary>Closes, then refreshes the page beneath so the hub's marks follow what was taken.</summary>
    public override void Close()
    {
        base.Close();
        RefreshCurrentPage();
    }

    public void OnCloseClick()
    {
        UiSounds.Cancel();
        Close();
    }
}
