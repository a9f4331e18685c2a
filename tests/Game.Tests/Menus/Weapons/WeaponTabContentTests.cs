/*
 * Checks the shipped guns, sniper models and texts against what the weapon tab looks up at run
 * time, so a gap in the content fails here instead of on screen. The tests go through the loaded
 * data lists rather than fixed samples, so newly added guns and parts are covered without a
 * change; only the gun count and the list of text keys are kept by hand.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>What the weapon tab needs of the shipped content: icons, sniper models and texts.</summary>
public sealed class WeaponTabContentTests : IDisposable
{
    private readonly WeaponTabWorld _tab = new();

    public void Dispose() => _tab.Dispose();

    [Fact]
    public void Every_gun_has_its_icon_in_the_item_sprites()
    {
        var missing = WeaponDataManager.Weapons.Where(weapon => !_tab.World.Ui.GameIcons.ContainsKey(weapon.Icon!)).Select(weapon => weapon.Icon);
        Assert.Empty(missing);
        // Guards the check above, which would also pass on an empty list. The number has to follow
        // when guns are added or removed.
        Assert.Equal(36, WeaponDataManager.Weapons.Count);
    }

    [Fact]
    public void Every_sniper_rifle_model_has_a_mesh_for_each_part_it_has()
    {
        foreach (var weapon in WeaponDataManager.Weapons.Where(weapon => weapon.Type == DataCenter.WeaponType.SNIPER_RIFLE))
        {
            var template = Assets.Load<SceneObject>(WeaponPanel.ModelFolder + weapon.UiModel);
            Assert.NotNull(template);
            // The checks run on a clone, so switching it on does not alter the loaded template.
            var copy = SceneObject.Clone(template!);
            copy.SetActive(true);
            var effect = copy.GetComponent<WeaponModelEffect>();
            Assert.NotNull(effect);
            for (var i = 0; i < weapon.Parts!.Count; i++)
            {
                // The position in Parts is the WeaponPartEnum value and also the index into Meshs.
                // A 0 means the gun has no such part, so no mesh is asked for.
                if (weapon.Parts[i] != 0) Assert.True(effect!.Meshs[i].IsAlive(), $"{weapon.UiModel}: no mesh for {(WeaponPartEnum)i}");
            }
            Assert.NotNull(effect!.animator);
        }
    }

    [Fact]
    public void Every_text_key_the_tab_shows_has_a_text()
    {
        // Keys are listed exactly as the lookup needs them, mixed case included.
        string[] keys =
        [
            "HAVEEQUIP", "EQUIP", "BUYDEBRIS", "PRODUCE", "SPEEDUP", "UPGRADE", "LEVELMAX", "REMOULD", "BUY", "FIREPOWER", "LEVEL",
            "DRAWING", "ChOOSE_POS", "GUIDETEXT_05", "NO_VIDEO", "CHANGEROLE", "WEAPONTITLE", "FIREPOWER2", "PROPTITLE", "EQUIPTITLE",
            "DEFINE", "TOLENTITLE", "DAMAGE",
        ];
        var all = keys.Concat(Enum.GetNames<WeaponAttribute>()).Concat(Enum.GetNames<WeaponPartEnum>())
            .Concat(WeaponDataManager.Weapons.Select(weapon => weapon.Type.ToString()))
            .Concat(WeaponDataManager.Weapons.Select(weapon => weapon.Name!))
            .Concat(WeaponPartSystem.WeaponParts.Select(part => part.Name!));
        // A lookup that hands back its own key counts as missing, so a real text spelled the same
        // as its key would be reported too.
        var missing = all.Distinct().Where(key => GameText.Get(key) == key).ToList();
        Assert.True(missing.Count == 0, "no text for: " + string.Join(", ", missing));
    }
}
