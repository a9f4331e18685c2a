/*
 * Checks the hub's item tiles and the icon that flies off when something is collected. A tile is
 * cloned from its prefab, given either a weapon or a prop, refreshed and clicked; the weapon or
 * prop row then shows whether the collection took place. The flight test changes the popup's
 * waypoints and lets time run until it is gone.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Progression;

public sealed class ItemNewTileTests : IDisposable
{
    private readonly HubWorld _hub = new();

    public void Dispose() => _hub.Dispose();

    private ItemNew Tile()
    {
        var copy = SceneObject.Clone(Assets.Load<SceneObject>("UI/ItemNew")!, _hub.Hub.Transform);
        return copy.GetComponent<ItemNew>()!;
    }

    /// <summary>
    /// A locked weapon is a neutral start: each row sets the state it needs, and the expected
    /// change cannot have been there before.
    /// </summary>
    private static WeaponData LockedWeapon() => WeaponDataManager.Weapons.Last(w => w.State == WeaponState.Locked);

    [Theory]
    [InlineData(WeaponState.ReadyToCollect, true)]
    [InlineData(WeaponState.Locked, false)]
    [InlineData(WeaponState.Producing, false)]
    public void A_weapon_tile_collects_only_a_finished_weapon_once_then_goes(WeaponState state, bool collected)
    {
        var weapon = LockedWeapon();
        weapon.State = state;
        var tile = Tile();
        tile.itemData = weapon;
        tile.ReflashPage();
        Assert.False(tile.countTxt!.Owner.ActiveSelf);
        Assert.Equal(weapon.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), tile.levelNumTxt!.Value);

        tile.OnclickItem();

        Assert.Equal(collected ? WeaponState.ReadyToUpgrade : state, weapon.State);
        Assert.Equal(!collected, tile.Owner.ActiveSelf);
        // The flying icon is created as a child of the hub, so its presence there tells whether
        // anything was collected.
        Assert.Equal(collected, _hub.Hub.Transform.Children.Any(c => c.Owner.GetComponent<ItemPopup>() is not null));
    }

    [Fact]
    public void A_prop_tile_shows_its_count_and_collects_one_batch_once()
    {
        var prop = PropDataManager.GetPropData(4001)!;
        prop.State = PropState.ReadyToCollect;
        var owned = prop.Count;
        var tile = Tile();
        // A marker text: refreshing a prop tile must write the count and leave the weapon's level
        // label alone.
        tile.levelNumTxt!.Value = "unchanged";
        tile.propData = prop;
        tile.count = 99;
        tile.ReflashPage();
        Assert.Equal(("99", "unchanged"), (tile.countTxt!.Value, tile.levelNumTxt.Value));

        tile.OnclickItem();
        tile.OnclickItem();

        // One batch is FabricateNumber, whatever the tile displays; neither the 99 shown nor the
        // second click adds to it.
        Assert.Equal(owned + prop.FabricateNumber, prop.Count);
        Assert.Equal(PropState.ReadyToProduce, prop.State);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void The_icon_flies_from_the_tile_through_every_waypoint_it_has_and_is_gone_after_two_seconds(int waypoints)
    {
        var anchor = UiNodes.Create("Anchor", (RectTransform)_hub.Hub.Transform, new Vector2(10, 10));
        anchor.AnchoredPosition = new Vector2(-300, -120);
        // Layout has to run first, so that the anchor's world position reflects the offset just
        // set.
        Engine.Ui.Layout();
        var popup = _hub.Hub.ShowItemPopup("Icon_Gold", anchor)!;
        var points = popup.PointsParent!;
        Assert.Equal(anchor.Position, popup.Transform.Position);
        while (points.Children.Count > waypoints)
        {
            var last = points.Children[^1];
            // Detaching lowers the child count at once, so the loop ends even if the destruction
            // takes effect later.
            last.SetParent(null, keepWorldPose: false);
            SceneObject.Destroy(last.Owner);
        }
        while (points.Children.Count < waypoints) UiNodes.Create("Extra", (RectTransform)points, Vector2.One);
        // The popup holds its waypoints in an array, which must be read again after children were
        // removed or added.
        popup.GetPos();

        Assert.Equal(waypoints, popup.points.Length);
        Assert.Same(_hub.Hub.Transform, popup.Transform.Parent);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Same(_hub.Ui.GetSprite("Icon_Gold"), popup.iconImg!.Sprite);

        _hub.Seconds(2.2f);
        Assert.False(popup.Owner.IsAlive());
    }
}
