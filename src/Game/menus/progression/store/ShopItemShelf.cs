using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// A plain page holding a row of <see cref="ShopItem"/> cells, one per pack given to <see cref="Place"/>: the older
/// cell has no page of its own. Not a registered page: the top bar's back closes it.
/// </summary>
public sealed class ShopItemShelf : GamePage
{
    public const string CellResource = "UI/ShopItem";
    public const float CellSpacing = 205f;

    public RectTransform? ItemRoot;
    [Transient] List<ShopItem>? _cells;

    /// <summary>Runs once the shelf has closed.</summary>
    [Transient] public Action? Closed;

    public List<ShopItem> Cells => _cells ??= [];

    protected override void OnLateStep()
    {
        // A narrow window shrinks the row instead of cutting its outer cells.
        if (ItemRoot?.ParentRect is not { } area || Cells.Count == 0) return;
        var scale = System.Math.Min(1f, area.Width / (Cells.Count * CellSpacing + 20f));
        ItemRoot.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Creates the shelf on its layer, shows it as the current page and fills it with <paramref name="packs"/>.</summary>
    public static ShopItemShelf? Open(UiManager ui, IReadOnlyList<StoreData> packs)
    {
        var shelf = ui.CreatePage<ShopItemShelf>();
        if (shelf is null) return null;
        ui.CurrentPage = shelf;
        shelf.Show();
        shelf.Place(packs);
        return shelf;
    }

    /// <summary>One cell per pack, side by side about the row's centre, each filled by its own Init.</summary>
    public void Place(IReadOnlyList<StoreData> packs)
    {
        if (ItemRoot is null || Assets.TryLoad<SceneObject>(CellResource) is not { } template) return;
        for (var i = 0; i < packs.Count; i++)
        {
            var copy = SceneObject.Clone(template, ItemRoot);
            copy.Name = "ShopItem_" + i;
            copy.Transform.LocalScale = Vector3.One;
            if (copy.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2((i - (packs.Count - 1) * 0.5f) * CellSpacing, 0f);
            if (copy.GetComponent<ShopItem>() is not { } cell) continue;
            cell.Data = packs[i];
            cell.Init();
            Cells.Add(cell);
        }
    }

    public override void Close()
    {
        base.Close();
        Closed?.Invoke();
        Closed = null;
    }
}
