/*
 * Paints one mission cell and carries out its button. Refresh copies the mission's awards into ids
 * and counts, scales them by chapter, fills the two award slots and sets the button from the
 * mission's State. OnClick reads that State again: 0 goes through Go, 1 through TakeAwards, which
 * grants from the same two arrays, so Refresh has to run first. Sharing and video pay their own
 * diamonds in callbacks, apart from the arrays. Each payout ends by refreshing the daily mission
 * page, which repaints the cells.
 */
using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// One daily mission: description, progress, the first two awards (gold, diamonds and DNA scaled by chapter) and
/// the function button: "GO_TO" jumps to where the mission is done, "RECEIVE" takes the awards.
/// </summary>
public sealed class DailyMissionChild : Component
{
    public const int ShareDiamonds = 20;
    public const int VideoDiamonds = 10;
    public const int NoFragmentGold = 5000;
    /// <summary>
    /// Ids 520 to 525 stand for a random weapon fragment; the distance from 520 is the quality, so
    /// 520 gives 0 (any) and 523 gives 3.
    /// </summary>
    public const int FirstRandomWeaponDebris = 520;
    public const int LastRandomWeaponDebris = 525;

    public Text? Describe;
    public Text? Progress;
    public SceneObject? Award01;
    public Image? AwardImage01;
    public Text? AwardText01;
    public SceneObject? Award02;
    public Image? AwardImage02;
    public Text? AwardText02;
    public Button? FunctionButton;
    public Image? ButtonImage;
    public Text? ButtonName;
    public SceneObject? VedioIcon;
    public Sprite?[] ButtonState = [];
    /// <summary>
    /// The mission object itself, not a copy, so OnClick sees its State at the moment of the click;
    /// null until the first Refresh.
    /// </summary>
    [Transient] public DailyMission? _mission;
    /// <summary>
    /// Working copies paired by index with counts: scaling and fragment resolution overwrite them,
    /// so they must not be the mission's own arrays.
    /// </summary>
    [Transient] public int[] ids = [];
    [Transient] public int[] counts = [];
    /// <summary>
    /// Number of the video request still awaiting an answer; it moves on at each request and each
    /// answer, so an older callback no longer matches.
    /// </summary>
    [Transient] int _videoRequest;

    public void Refresh(DailyMission mission)
    {
        _mission = mission;
        // Cloning afresh keeps repeated refreshes from scaling an already scaled count; a mission
        // without awards gives empty arrays.
        ids = (int[]?)mission.AwardID?.Clone() ?? [];
        counts = (int[]?)mission.AwardCount?.Clone() ?? [];
        if (Describe is not null) Describe.Value = GetDescribe();
        if (Progress is not null) Progress.Value = mission.CurrentValue.ToString(CultureInfo.InvariantCulture) + "/" + mission.TargetValue.ToString(CultureInfo.InvariantCulture);
        var chapter = (int)(CheckpointDataManager.GetCurrentCheckpoint()?.Chapters ?? ChapterEnum.CHAPTERNAME_01);
        for (var i = 0; i < ids.Length && i < counts.Length; i++) counts[i] = Scaled(ids[i], counts[i], chapter);
        ShowAward(0, Award01, AwardImage01, AwardText01);
        ShowAward(1, Award02, AwardImage02, AwardText02);
        RefreshButton(mission);
    }

    /// <summary>Gold, diamonds and DNA grow by a tenth per chapter after the first, cut to whole units; other awards keep their count.</summary>
    public static int Scaled(int id, int count, int chapter)
    {
        if (id is < 1 or > 3) return count;
        // A count of 15 in chapter 2 gets factor 1.1, makes 16.5 and is cut to 16; chapter 1 gives
        // factor 1 and leaves the count alone.
        var factor = (chapter - 1) * 0.1f + 1f;
        return (int)(count * factor);
    }

    public string GetDescribe()
    {
        if (_mission is not { Describe: { Length: > 0 } key } mission) return "";
        return GameText.Get(key).Replace(AchievementDataManager.ValuePlaceholder, mission.TargetValue.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    void ShowAward(int index, SceneObject? root, Image? icon, Text? count)
    {
        // A slot without both an id and a count is hidden; awards past the second have no slot but
        // are still granted by TakeAwards.
        var shown = index < ids.Length && index < counts.Length;
        root?.SetActive(shown);
        if (!shown) return;
        if (icon is not null && Singleton<UiManager>.Instance is { } ui && ItemDataManager.GetItemData(ids[index])?.Icon is { } name) icon.Sprite = ui.GetSprite(name);
        if (count is not null) count.Value = counts[index].ToString(CultureInfo.InvariantCulture);
    }

    void RefreshButton(DailyMission mission)
    {
        switch (mission.State)
        {
            // The mission for completing all the others has no place to jump to, so while running
            // it falls to the next case and shows an inert label.
            case 0 when mission.Type != DailyMissionType.COMPLETE_ALL:
                SetButton(true, 0, "GO_TO", white: false);
                // Must follow SetButton, which hides the video icon for every state.
                VedioIcon?.SetActive(mission.Type == DailyMissionType.WATCH_VIDEO);
                break;
            case 0:
                SetButton(false, -1, "IN_PROGRESS", white: true);
                break;
            case 1:
                SetButton(true, 1, "RECEIVE", white: false);
                break;
            case 2:
                SetButton(false, -1, "COMPLETE", white: true);
                break;
        }
    }

    /// <summary>The label turns white for the two inert states and is never set back: a later label keeps it.</summary>
    void SetButton(bool interactable, int sprite, string key, bool white)
    {
        if (FunctionButton is not null) FunctionButton.Interactable = interactable;
        if (ButtonImage is not null)
        {
            ButtonImage.Owner.SetActive(sprite >= 0);
            // Index 0 is the "GO_TO" face and 1 the "RECEIVE" face; -1 hides the image above, and
            // an index past the array keeps the sprite already there.
            if (sprite >= 0 && sprite < ButtonState.Length) ButtonImage.Sprite = ButtonState[sprite];
        }
        if (ButtonName is not null)
        {
            ButtonName.Value = GameText.Get(key);
            if (white) ButtonName.Color = Color.White;
        }
        VedioIcon?.SetActive(false);
    }

    public void OnClick()
    {
        if (_mission is not { } mission) return;
        switch (mission.State)
        {
            case 0:
                Go(mission.Type);
                break;
            case 1:
                TakeAwards(mission);
                break;
        }
    }

    /// <summary>
    /// Sharing and video run in place and return early; the other kinds open a page, and a kind
    /// without a target does nothing.
    /// </summary>
    void Go(DailyMissionType type)
    {
        var ui = Singleton<UiManager>.Instance;
        if (ui is null) return;
        switch (type)
        {
            case DailyMissionType.FACEBOOK_SHARE:
                Singleton<GlobalData>.Instance?.FacebookShare(OnShared);
                return;
            case DailyMissionType.WATCH_VIDEO:
                // One completion per request, and none after the cell has gone.
                var request = ++_videoRequest;
                AdService.ShowRewardedVideo((completed, advertiser) =>
                {
                    if (request == _videoRequest && Owner.IsAlive()) OnFinished(completed, advertiser);
                });
                return;
        }
        if (DailyMissionJump.TargetOf(type) is not { } target) return;
        // Checked before anything closes, so a missing page leaves the player where they were.
        if (!ui.HasPageResource(target))
        {
            Log.Warning($"Daily mission jump: there is no {target} yet.");
            return;
        }
        ui.GetPage(PageName.DailyMissionPage)?.Close();
        ui.GetPage(PageName.MainPage)?.Hide();
        ui.ShowPage(target);
        // Comes after ShowPage because it works on the map page's instance, to open the level kind
        // the mission asks for.
        if (target == PageName.MapsPage && MapsPage.instance is { } map) DailyMissionJump.OnMap(map, type);
    }

    /// <summary>Takes the awards of a finished mission: only when the data layer records them taken, then every award is granted.</summary>
    void TakeAwards(DailyMission mission)
    {
        if (!DailyMissionSystem.GetAward(mission)) return;
        var n = System.Math.Min(ids.Length, counts.Length);
        for (var i = 0; i < n; i++)
        {
            // The resolved pair is written back into the arrays so that the popup below names the
            // fragment or gold really granted, not the random id.
            if (ids[i] is >= FirstRandomWeaponDebris and <= LastRandomWeaponDebris) (ids[i], counts[i]) = ResolveRandomFragment(ids[i] - FirstRandomWeaponDebris, GameRandom.Source);
            ItemDataManager.CollectItem(ids[i], counts[i]);
        }
        var ui = Singleton<UiManager>.Instance;
        ui?.ShowAward(ids[..n], counts[..n]);
        ItemPurse.RefreshTopBar();
        ui?.GetPage(PageName.DailyMissionPage)?.Refresh();
    }

    /// <summary>One fragment of an owned or unlocked weapon of the quality (0 any), or 5000 gold when there is none.</summary>
    public static (int Id, int Count) ResolveRandomFragment(int quality, Random random)
    {
        var list = DebrisDataManager.GetWeaponDebrisList(quality);
        // The empty list is handled first, since picking an index from it would throw; Next leaves
        // out its upper bound, so each index it gives is valid.
        return list.Count == 0 ? ((int)CommonDataType.GOLD, NoFragmentGold) : (list[random.Next(list.Count)].ID, 1);
    }

    void OnShared()
    {
        DailyMissionSystem.SetDailyMission(DailyMissionType.FACEBOOK_SHARE, 1);
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, ShareDiamonds);
        var ui = Singleton<UiManager>.Instance;
        ui?.ShowAward([(int)CommonDataType.DIAMOND], [ShareDiamonds]);
        ui?.GetPage(PageName.DailyMissionPage)?.Refresh();
    }

    public void OnFinished(bool completed, string advertiser)
    {
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        // Retires the request even when the video was not completed: after request 1 the field
        // becomes 2, so a repeated callback carrying 1 is ignored.
        _videoRequest++;
        if (!completed) return;
        DailyMissionSystem.SetDailyMission(DailyMissionType.WATCH_VIDEO, 1);
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, VideoDiamonds);
        var ui = Singleton<UiManager>.Instance;
        ui?.ShowEarnMoneyEffect(0, VideoDiamonds, 0);
        ItemPurse.RefreshTopBar();
        ui?.GetPage(PageName.DailyMissionPage)?.Refresh();
    }
}
