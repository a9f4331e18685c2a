using Engine;

namespace Grimhold;

/// <summary>The red dot of the older daily-task button: shown while a box of the book is ready and not taken.</summary>
public sealed class DayMissionPointLogic : Component
{
    public SceneObject? redPoint;

    [Transient]
    DailyTaskMgr? book;

    protected override void OnCreate()
    {
        book = Singleton<DailyTaskMgr>.Instance;
        if (book != null)
        {
            book.RefreshDayMissionBtn = RefreshRedPoint;
            RefreshRedPoint(book.GetHasReadyBox());
        }
    }

    public void RefreshRedPoint(bool show) => redPoint?.SetActive(show);

    protected override void OnDestroyed()
    {
        // Only a book that still exists is told; asking for the instance here would create a new one.
        if (book.IsAlive() && book!.RefreshDayMissionBtn == RefreshRedPoint)
        {
            book.RefreshDayMissionBtn = null;
        }
    }
}
