using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The new-item tile on the hub (<c>--page MainPage:ItemNew</c>): nothing in the game places one, so the sample
/// puts a tile beside the side buttons holding a weapon whose production has just finished.
/// </summary>
public static class ItemNewSamples
{
    public const string Argument = "ItemNew";
    public const string Resource = "UI/ItemNew";
    public static readonly Vector2 Position = new(200f, 160f);

    public static ItemNew? Place(MainPage hub)
    {
        if (Assets.TryLoad<SceneObject>(Resource) is not { } template) return null;
        var weapon = WeaponDataManager.Weapons.FindLast(w => w.State is WeaponState.Locked or WeaponState.ReadyToCollect);
        if (weapon is null) return null;
        WeaponDataManager.FinishFabricate(weapon.ID);
        var copy = SceneObject.Clone(template, hub.Transform);
        if (copy.Transform is RectTransform rect)
        {
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.AnchoredPosition = Position;
        }
        var tile = copy.GetComponent<ItemNew>();
        if (tile is null) return null;
        tile.itemData = weapon;
        tile.ReflashPage();
        return tile;
    }
}
