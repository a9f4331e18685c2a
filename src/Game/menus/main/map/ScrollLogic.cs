using Engine;

namespace Grimhold;

/// <summary>
/// A snapping pager for a horizontal scroll view of chapter pages: when the finger lifts, the view glides to the
/// next or previous page (or back to the current one) and the chapter map is told the page chosen.
/// </summary>
public sealed class ScrollLogic : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>A drag shorter than this share of the scroll range snaps back.</summary>
    public const float PageMove = 0.02f;
    public const float SnapEpsilon = 0.000001f;

    public ScrollView? scroll;
    public float[] PageIndex = [0f, 0.5f, 1f];
    public float smooth = 1f;
    public bool canLerp;
    public float lerpTarget;
    public float PreHorizontalNormalizedPosition;
    public float UpHorizontalNormalizedPosition;
    public int curIndex;
    public float startTime;

    public int CurIndex => curIndex;

    public float[] Pages => PageIndex;

    private float Position
    {
        get => scroll?.HorizontalNormalizedPosition ?? 0f;
        set
        {
            if (scroll is not null) scroll.HorizontalNormalizedPosition = value;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        canLerp = false;
        startTime = GameTime.Now;
        var at = Position;
        if (at is >= 0f and <= 1f) PreHorizontalNormalizedPosition = at;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (canLerp) return;
        UpHorizontalNormalizedPosition = Position;
        var moved = UpHorizontalNormalizedPosition - PreHorizontalNormalizedPosition;
        if (MathF.Abs(moved) >= PageMove)
        {
            if (moved > 0 && curIndex + 1 < PageIndex.Length) curIndex++;
            else if (moved < 0 && curIndex - 1 >= 0) curIndex--;
        }
        canLerp = true;
        if (MapsPage.instance is { } map) map.PageIndex = curIndex;
        lerpTarget = PageIndex[curIndex];
    }

    public void OnPointerExit(PointerEventData eventData)
    {
    }

    protected override void OnStep()
    {
        if (!canLerp) return;
        // The snap holds the view: inertia left over from the drag would fight it.
        scroll?.StopMovement();
        var t = System.Math.Clamp((GameTime.Now - startTime) * smooth, 0f, 1f);
        Position = Mathx.Lerp(PreHorizontalNormalizedPosition, lerpTarget, t);
        if (MathF.Abs(Position - lerpTarget) > SnapEpsilon) return;
        Position = lerpTarget;
        canLerp = false;
        MapsPage.instance?.RefreshPage();
    }

    public void OnSwitchChapter(int dir)
    {
        var target = curIndex + dir;
        if (target < 0 || target > PageIndex.Length - 1) target = curIndex;
        if (target == curIndex) return;
        curIndex = target;
        LerpToPage(target);
    }

    public void LerpToPage(int index)
    {
        startTime = GameTime.Now;
        // An overscrolled view starts its snap from the nearest end.
        PreHorizontalNormalizedPosition = System.Math.Clamp(Position, 0f, 1f);
        canLerp = true;
        lerpTarget = PageIndex[index];
    }

    public void SetPageIndex(int index)
    {
        Position = PageIndex[index];
        curIndex = index;
    }

    public void DoDrag(PointerEventData eventData) => scroll?.OnDrag(eventData);

    public void BeginDrag(PointerEventData eventData) => scroll?.OnBeginDrag(eventData);

    public void EndDrag(PointerEventData eventData) => scroll?.OnEndDrag(eventData);
}
