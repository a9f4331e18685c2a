using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One chapter page of the map: its level nodes and the anchors the special buttons stand on.</summary>
public sealed class MapChapter : Component
{
    public ChapterEnum Chapter;
    public Transform? BossPoint;
    public Transform? GoldPoint;
    public Transform? RandomPoint;
    public Transform? WeaponPoint;
    public Transform? SniperPoint;
    public List<LevelItem> MainLine = [];

    /// <summary>The page's fade while it slides in.</summary>
    public CanvasGroup? Group => Owner.GetComponent<CanvasGroup>();

    /// <summary>
    /// The nodes by progress: on the current level's chapter those up to one beyond it, on earlier chapters all,
    /// on later chapters none.
    /// </summary>
    public void Refresh()
    {
        var current = CheckpointDataManager.GetCurrentCheckpoint();
        var chapter = current?.Chapters ?? ChapterEnum.CHAPTERNAME_01;
        var index = current?.Index ?? 0;
        foreach (var item in MainLine)
        {
            var shown = Chapter < chapter || (Chapter == chapter && item.currentIndex <= index + 1);
            item.Owner.SetActive(shown);
            if (shown) item.RefreshPage();
        }
    }
}
