using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The five special-level buttons, shown by progress on the chapter page on view, and the first sniper show.</summary>
public sealed partial class MapsPage
{
    public const string SnipeTeachKey = "InitSnipeTeach";
    public const int FirstSniperRifle = 2101;
    public static readonly Vector2 SnipeTipOffset = new(0, -80);
    /// <summary>Where the tip's pointer stands: just above the sniper button.</summary>
    public static readonly Vector2 SnipePointerOffset = new(0, 44);

    public CheckpointButtonInfo? BossCheckpoint;
    public CheckpointButtonInfo? GoldCheckpoint;
    public CheckpointButtonInfo? RandomCheckpoint;
    public CheckpointButtonInfo? WeaponCheckpoint;
    public CheckpointButtonInfo? SniperCheckpoint;
    public Transform? SnipeTeachPart;
    public Text? SnipeTeachDescribe;
    public Transform? SnipeTeachPointer;

    /// <summary>
    /// Places the buttons for the page on view. A button whose level the table lacks stays hidden, so it never
    /// selects or offers a level that is not there.
    /// </summary>
    public void RefreshSpecialCheckpoints()
    {
        var current = CheckpointDataManager.GetCurrentCheckpoint();
        if (current is null || PageIndex < 0 || PageIndex >= MapChapters.Length)
        {
            HideSpecialCheckpoints();
            return;
        }
        var page = MapChapters[PageIndex];
        var chapter = (ChapterEnum)(PageIndex + 1);
        var id = current.ID;
        Place(BossCheckpoint, page.BossPoint, current.Chapters >= chapter && id > CheckpointDataManager.OpenBossLevel &&
                                              CheckpointDataManager.GetBossCheckpoint(PageIndex) is not null);
        if (current.Chapters != chapter)
        {
            foreach (var other in new[] { GoldCheckpoint, RandomCheckpoint, WeaponCheckpoint, SniperCheckpoint }) other?.Owner.SetActive(false);
            return;
        }
        Place(GoldCheckpoint, page.GoldPoint, id > CheckpointDataManager.OpenGoleLevel && HasLevel(CheckpointType.GOLD));
        Place(RandomCheckpoint, page.RandomPoint, id > CheckpointDataManager.OpenRandomLevel && RandomData is not null);
        var sniper = id > CheckpointDataManager.OpenSniperLevel && CheckpointDataManager.GetSnipeCheckpoint() is not null;
        Place(SniperCheckpoint, page.SniperPoint, sniper);
        if (sniper && Preferences.GetString(SnipeTeachKey, "true") == "true") FirstSniperShow(page);
        Place(WeaponCheckpoint, page.WeaponPoint, id > CheckpointDataManager.OpenWeaponLevel && WeaponDataManager.GetTryWeapon() is not null &&
                                                  HasLevel(CheckpointType.WEAPON));
    }

    public void HideSpecialCheckpoints()
    {
        foreach (var button in new[] { BossCheckpoint, GoldCheckpoint, RandomCheckpoint, WeaponCheckpoint, SniperCheckpoint }) button?.Owner.SetActive(false);
    }

    private static bool HasLevel(CheckpointType type) => CheckpointDataManager.GetCheckpoints().Exists(level => level.Type == type);

    private static void Place(CheckpointButtonInfo? button, Transform? anchor, bool shown)
    {
        if (button is null) return;
        button.Owner.SetActive(shown);
        if (shown && anchor is not null) PlaceOn(button.Transform, anchor, System.Numerics.Vector2.Zero);
    }

    /// <summary>
    /// Puts <paramref name="node"/> where <paramref name="anchor"/> is, plus <paramref name="offset"/>. The buttons'
    /// layer and the chapter pages both cover the page, so taking over the anchor's anchoring places the node
    /// there before any layout pass has run and keeps it there when the window changes size.
    /// </summary>
    private static void PlaceOn(Transform node, Transform anchor, System.Numerics.Vector2 offset)
    {
        if (node is RectTransform rect && anchor is RectTransform spot)
        {
            rect.AnchorMin = spot.AnchorMin;
            rect.AnchorMax = spot.AnchorMax;
            rect.AnchoredPosition = spot.AnchoredPosition + offset;
            return;
        }
        node.Position = anchor.Position;
        node.LocalPosition += new Vector3(offset, 0f);
    }

    /// <summary>Once: a sniper rifle is given, the first sniper level selected, and a tip points at the sniper button.</summary>
    private void FirstSniperShow(MapChapter page)
    {
        Preferences.SetString(SnipeTeachKey, "false");
        GameLogManager.SendSnipeLog(1);
        WeaponDataManager.CollectWeapon(FirstSniperRifle);
        SelectData = CheckpointDataManager.GetSnipeCheckpoint();
        RefreshInfoPart();
        foreach (var chapter in MapChapters) chapter.Refresh();
        if (SnipeTeachDescribe is not null)
        {
            SnipeTeachDescribe.Value = GameText.Get("SNIPE_TEACH_DESCRIBE");
            if (page.SniperPoint is { } point) PlaceOn(SnipeTeachDescribe.Transform, point, SnipeTipOffset);
        }
        if (SnipeTeachPointer is not null && page.SniperPoint is { } spot) PlaceOn(SnipeTeachPointer, spot, SnipePointerOffset);
        SnipeTeachPart?.Owner.SetActive(true);
        SniperCheckpoint?.Transform.SetAsLastSibling();
        SelectEffect?.SetActive(false);
        manager?.SetTopEnable(false, false);
        if (manager is { } ui) ui.CanBack = false;
    }

    public void OnclickBossLevel()
    {
        UiSounds.Confirm();
        manager?.ShowPage(PageName.BossLevelPopup);
    }

    public void OnclickGoldLevel()
    {
        UiSounds.Confirm();
        manager?.ShowPage(PageName.GoldLevelPopup);
    }

    public void ClickOnWeaponLevel()
    {
        UiSounds.Confirm();
        manager?.ShowPage(PageName.WeaponLevelPopup);
    }

    public void OnclickRandomLevel()
    {
        UiSounds.Confirm();
        if (RandomData is null) return;
        SelectData = RandomData;
        SelectEffect?.SetActive(false);
        if (TeachOverlay() is { type: TeachUIType.MapsSpecialLevel } overlay)
        {
            overlay.type = TeachUIType.Map;
            overlay.Button?.SetActive(false);
            if (overlay.GuideTxt is { } guide) guide.Transform.LocalPosition = new Vector3(488, -100, 1000);
        }
        RefreshInfoPart();
        MapChapters[PageIndex].Refresh();
    }

    public void ClickOnSniperLevel()
    {
        UiSounds.Confirm();
        EndSnipeTeach();
        if (CheckpointDataManager.GetSnipeCheckpoint() is not { } level) return;
        SelectData = level;
        SelectEffect?.SetActive(false);
        RefreshInfoPart();
        MapChapters[PageIndex].Refresh();
    }

    public void ClickOnSnipeTeach()
    {
        SelectEffect?.SetActive(true);
        EndSnipeTeach();
    }

    /// <summary>Ends the sniper tip: the top bar and the back action come back. Leaving the map ends it too.</summary>
    private void EndSnipeTeach()
    {
        if (SnipeTeachPart is not { } part || !part.Owner.ActiveSelf) return;
        part.Owner.SetActive(false);
        manager?.SetTopEnable(true, true);
        if (manager is { } ui) ui.CanBack = true;
    }

    /// <summary>The random-level tutorial step at the eleventh main-line level, while the first special start is due.</summary>
    public void CheckTeachLevel()
    {
        if (CheckpointDataManager.GetCurrentCheckpointIndex() != 11 || Global is not { FirstSpecial: 1 } || RandomCheckpoint is null) return;
        if (manager is not { } ui || !ui.HasPageResource(PageName.UITeachPage)) return;
        var button = RandomCheckpoint.Owner;
        ui.ShowPage(PageName.UITeachPage, page =>
        {
            if (page is not ITeachOverlay overlay) return;
            overlay.type = TeachUIType.MapsSpecialLevel;
            overlay.Button = overlay.ProduceGo(button);
            overlay.RefreshPage();
        });
    }
}
