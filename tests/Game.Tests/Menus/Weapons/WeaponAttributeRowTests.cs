/*
 * Builds bare attribute rows and checks the text and bar they produce, first from plain numbers
 * and then from shipped guns and their parts. Refresh with a gun alone gives the weapon view; with
 * a part added it gives the part view, which colours and hides differently. Expected next values
 * are worked out from the same data managers rather than written as fixed numbers.
 */
using DataCenter;
using Engine;
using Game.Tests.Data;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>The attribute rows: number forms (culture-free), the next value in green, and the bars.</summary>
public sealed class WeaponAttributeRowTests : IDisposable
{
    private readonly WeaponTabWorld _tab = new();

    public void Dispose() => _tab.Dispose();

    /// <summary>
    /// Gives the row only a type and a text. A test that looks at the bar has to add the slider
    /// before refreshing.
    /// </summary>
    private static WeaponAttributeChild Row(WeaponAttribute type)
    {
        var row = new SceneObject("row").AddComponent<WeaponAttributeChild>();
        row.Type = type;
        row.Value = new SceneObject("value").AddComponent<Text>();
        return row;
    }

    /// <summary>
    /// The fire interval is in milliseconds and shown as shots a second: 1000 / 250 = 4.00 and 1000
    /// / 830 = 1.20, with 0 kept as 0.00 instead of a division. Reloading goes from milliseconds to
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(WeaponAttribute.SHOOTSPEED, 250, "4.00")]
    [InlineData(WeaponAttribute.SHOOTSPEED, 830, "1.20")]
    [InlineData(WeaponAttribute.SHOOTSPEED, 0, "0.00")]
    [InlineData(WeaponAttribute.RELOADINGTIME, 1500, "1.50")]
    [InlineData(WeaponAttribute.DAMAGE, 120, "120")]
    public void Rows_write_their_numbers_the_same_in_every_region(WeaponAttribute type, int value, string text)
    {
        // German writes a decimal comma, so a row that followed the current culture would give
        // "4,00".
        using var culture = new CultureScope("de-DE");
        Assert.Equal(text, Row(type).Form(value));
    }

    /// <summary>
    /// Where less is better the bar holds reciprocals: a best interval of 80 against a current 100
    /// gives 1/80 = 0.0125 and 1/100 = 0.01, a bar four fifths full. Zero stays zero, so nothing is
    /// divided by it.
    /// </summary>
    [Theory]
    [InlineData(WeaponAttribute.DAMAGE, 200, 120, 200f, 120f)]
    [InlineData(WeaponAttribute.SHOOTSPEED, 80, 100, 0.0125f, 0.01f)]
    [InlineData(WeaponAttribute.RELOADINGTIME, 2000, 2500, 0.0005f, 0.0004f)]
    [InlineData(WeaponAttribute.RELOADINGTIME, 0, 0, 0f, 0f)]
    public void Bars_are_fractions_and_inverted_where_less_is_better(WeaponAttribute type, int max, int current, float barMax, float barValue)
    {
        var (top, value) = Row(type).Bar(max, current);
        Assert.Equal(barMax, top, 6);
        Assert.Equal(barValue, value, 6);
    }

    /// <summary>
    /// The texts follow from the interval: 10.00 is 100 ms, 12.50 is 80 ms and 8.33 is 120 ms.
    /// </summary>
    [Theory]
    [InlineData(2001, "10.00")] // AK47
    [InlineData(2002, "1.20")]  // HUDSON
    [InlineData(2003, "12.50")] // MP5
    [InlineData(2010, "8.33")]  // M60
    [InlineData(2101, "1000")]  // a sniper rifle's weapon view shows the plain sum
    public void The_fire_rate_row_of_a_shipped_gun_reads_its_shots_a_second_and_fills_its_bar(int id, string text)
    {
        _tab.Open();
        var gun = WeaponTabWorld.Gun(id);
        var row = Row(WeaponAttribute.SHOOTSPEED);
        row.ValueSlider = new SceneObject("bar").AddComponent<Slider>();

        row.Refresh(gun);

        Assert.Equal(text, Text(row));
        // No upgrade shortens the interval, so every gun already sits at its best rate.
        Assert.Equal(row.ValueSlider.MaxValue, row.ValueSlider.Value, 6);
        // Without this, an empty bar with both values at 0 would pass the equality above.
        Assert.True(row.ValueSlider.MaxValue > 0f);
    }

    [Fact]
    public void The_weapon_view_shows_the_bullet_upgrades_next_value_in_green_and_hides_the_scope_row()
    {
        _tab.Open();
        var ak = WeaponTabWorld.Gun(2001);
        var bullet = WeaponTabWorld.Part(2001, WeaponPartEnum.BULLET);
        var current = WeaponDataManager.GetCurrentAttribute(ak, WeaponAttribute.DAMAGE);
        // An upgrade changes only this part's share, so the next total is the current one plus the
        // difference between the part's two levels.
        var next = current + WeaponPartSystem.GetAttribute(bullet, WeaponAttribute.DAMAGE, bullet.Level + 1) - WeaponPartSystem.GetAttribute(bullet, WeaponAttribute.DAMAGE, bullet.Level);
        var damage = Row(WeaponAttribute.DAMAGE);
        var bullets = Row(WeaponAttribute.BULLETS);
        var scope = Row(WeaponAttribute.SCOPETIMES);

        damage.Refresh(ak);
        bullets.Refresh(ak);
        scope.Refresh(ak);

        // Makes sure the upgrade really changes the damage, or the green text below would prove
        // nothing.
        Assert.NotEqual(current, next);
        Assert.Equal($"{current} >> <color=#00ff00ff>{next}</color>", Text(damage));
        // A bullet upgrade changes no magazine: the row shows the value alone, never a smaller one.
        Assert.Equal(WeaponDataManager.GetCurrentAttribute(ak, WeaponAttribute.BULLETS).ToString(), Text(bullets));
        Assert.False(scope.Owner.ActiveSelf);
    }

    [Fact]
    public void The_part_view_colours_the_arrow_too_and_shows_every_row_and_a_maxed_part_only_its_value()
    {
        _tab.Open();
        var sniper = WeaponTabWorld.Gun(2101);
        var barrel = WeaponTabWorld.Part(2101, WeaponPartEnum.BARREL);
        var row = Row(WeaponAttribute.DAMAGE);
        var scope = Row(WeaponAttribute.SCOPETIMES);
        var current = WeaponDataManager.GetCurrentAttribute(sniper, WeaponAttribute.DAMAGE);
        var next = current + WeaponPartSystem.GetAttribute(barrel, WeaponAttribute.DAMAGE, barrel.Level + 1) - WeaponPartSystem.GetAttribute(barrel, WeaponAttribute.DAMAGE, barrel.Level);

        row.Refresh(sniper, barrel);
        scope.Refresh(sniper, barrel);
        // If the barrel's next level leaves the damage as it is, the row must show the value
        // alone, without an arrow.
        Assert.Equal(next == current ? $"{current}" : $"{current}<color=#00ff00ff> >> {next}</color>", Text(row));
        Assert.True(scope.Owner.ActiveSelf);

        // At its maximum level the part has no next value to show.
        barrel.Level = barrel.MaxLevel;
        row.Refresh(sniper, barrel);
        // Read again because the higher barrel level can change the gun's total, which makes the
        // earlier current value out of date.
        Assert.Equal(WeaponDataManager.GetCurrentAttribute(sniper, WeaponAttribute.DAMAGE).ToString(), Text(row));
    }

    private static string Text(WeaponAttributeChild row) => row.Value?.Value ?? "";
}
