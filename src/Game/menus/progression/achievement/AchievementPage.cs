/*
 * Cells are built once, when OnCreate calls InitScrollView; after that Refresh only rebinds them,
 * handing record i of the data layer's list to the init of cell i. The pairing is by position, so
 * if the list's order changes the cells stay where they are and their contents move. Each cell
 * holds this page as CurrentPage: a successful claim calls Refresh here, and a box key award that
 * opens the box page calls Close first.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Every achievement as a cell in a two-row horizontal grid: name, description, progress towards the current
/// stage and that stage's award, claimed from the cell. Cell i shows position i of the data layer's sorted list.
/// </summary>
public sealed class AchievementPage : GamePage
{
    public const string CellResource = "UI/AchievementChild";
    public const float FadeSeconds = 0.4f;

    public Text? TitleText;
    public ScrollView? scro;
    public RectTransform? AchievementRoot;
    public SceneObject? ImageLeft;
    public SceneObject? ImageRight;
    public CanvasGroup? canvasGroup;
    [Transient] List<AchievementChild>? _children;

    /// <summary>
    /// Created on first use, so Refresh finds an empty list, not null, when no cell was built.
    /// </summary>
    public List<AchievementChild> AchievementChildren => _children ??= [];

    protected override void OnCreate()
    {
        if (AchievementRoot?.Owner.GetComponent<GridLayoutGroup>() is { } grid) InitScrollView(grid, isHorizontal: true);
    }

    protected override void OnEnabled()
    {
        PopupFx.FadeAlpha(canvasGroup, FadeSeconds);
        // Each opening starts at the left end, so the two marks are set to match position 0:
        // nothing to the left, more to the right.
        if (scro is not null) scro.HorizontalNormalizedPosition = 0f;
        ImageLeft?.SetActive(false);
        ImageRight?.SetActive(true);
        Refresh();
    }

    /// <summary>One cell per achievement, and the grid sized for two rows of them.</summary>
    public void InitScrollView(GridLayoutGroup grid, bool isHorizontal)
    {
        var achievements = AchievementDataManager.Achievements;
        if (Assets.TryLoad<SceneObject>(CellResource) is not { } template) return;
        var group = AchievementRoot?.Owner.GetComponent<ToggleGroup>();
        foreach (var achievement in achievements)
        {
            var copy = SceneObject.Clone(template, grid.Transform);
            copy.Name = "#" + achievement.ID.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = Vector3.Zero;
            // A copy without the cell component is left out of the list, so it is neither filled
            // by Refresh nor counted in the grid's size.
            if (copy.GetComponent<AchievementChild>() is not { } cell) continue;
            cell.CurrentPage = this;
            if (copy.GetComponent<Toggle>() is { } toggle && group is not null) toggle.Group = group;
            AchievementChildren.Add(cell);
        }
        if (grid.RectTransform is not { } rect) return;
        var n = AchievementChildren.Count;
        // Half the cells, rounded up: 7 cells give 3 + 1 = 4 columns with 3 gaps between them. In
        // the vertical case the same number counts rows of two.
        var columns = n / 2 + n % 2;
        // With no cells this would be -1 and shrink the size by one spacing.
        var gaps = System.Math.Max(0, columns - 1);
        var size = rect.SizeDelta;
        if (isHorizontal)
        {
            var width = columns * grid.CellSize.X + gaps * grid.Spacing.X + grid.Padding.Left;
            Log.Debug("AchievementPage grid width " + width);
            rect.SizeDelta = new Vector2(width, size.Y);
        }
        else
        {
            rect.SizeDelta = new Vector2(size.X, columns * grid.CellSize.Y + gaps * grid.Spacing.Y);
        }
    }

    /// <summary>How many cells fit across the grid's own rectangle (rows when horizontal).</summary>
    public static int GetUnitNum(GridLayoutGroup grid, bool isHorizontal)
    {
        if (grid.RectTransform is not { } rect) return 1;
        var extent = isHorizontal ? rect.Size.Y : rect.Size.X;
        var cell = isHorizontal ? grid.CellSize.Y : grid.CellSize.X;
        var spacing = isHorizontal ? grid.Spacing.Y : grid.Spacing.X;
        // This first guess ignores spacing, and the loop then lowers it until the gaps fit too:
        // extent 320, cell 100 and spacing 20 start at 3, which needs 340, and end at 2, which
        // needs 220.
        var n = cell > 0f ? (int)(extent / cell) : 0;
        while (n >= 2 && extent < n * cell + (n - 1) * spacing) n--;
        return n <= 0 ? 1 : n;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (TitleText is not null) TitleText.Value = GameText.Get("ACHIEVEMENT");
        var achievements = AchievementDataManager.Achievements;
        // Stops at the shorter of the two lists, so neither index can run past its end.
        for (var i = 0; i < AchievementChildren.Count && i < achievements.Count; i++) AchievementChildren[i].init(achievements[i]);
    }

    /// <summary>Closes, then refreshes the page beneath so the hub's marks follow the claims.</summary>
    public override void Close()
    {
        base.Close();
        RefreshCurrentPage();
    }

    public void ClosePage()
    {
        UiSounds.Confirm();
        Close();
    }

    public void OnValueChange()
    {
        if (scro is null) return;
        var p = scro.HorizontalNormalizedPosition;
        // Between the ends, at 0.5 for example, both marks show; each hides only once its own end
        // is reached.
        ImageLeft?.SetActive(p > 0f);
        ImageRight?.SetActive(p < 1f);
    }
}
