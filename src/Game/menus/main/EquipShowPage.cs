using System.Globalization;
using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>
/// The loadout overview: the two guns, the props in the two prop slots, the three worn pieces of equipment and
/// the talent points of the role's tree, each section leading to its tab of the tab hub. Every showing reads
/// the profile again and fades the page in over a second.
/// </summary>
public sealed class EquipShowPage : GamePage
{
    public const float FadeSeconds = 1f;

    public Text? BtnTxt;
    public Text? DamgeTxt;
    public Text? DamgeNumTxt;
    public Text? DefineTxt;
    public Text? DefineNumTxt;
    public Text? FireTxt;
    public Text? FireNumTxt;
    public Text? WeaponTxt;
    public Text? WeaponFireTxt01;
    public Text? WeaponFireTxt02;
    public Text? WeaponFireNumTxt01;
    public Text? WeaponFireNumTxt02;
    public Text? PropTxt;
    public Text? PropNumTxt01;
    public Text? PropNumTxt02;
    public Text? PropNumTxt03;
    public Text? EquipTxt;
    public Text? EquipDefineTxt01;
    public Text? EquipDefineTxt02;
    public Text? EquipDefineTxt03;
    public Text? EquipDefineNumTxt01;
    public Text? EquipDefineNumTxt02;
    public Text? EquipDefineNumTxt03;
    public Text? TalentTxt;
    public Text? TolenNumTxt;
    public Image? WeaponImg01;
    public Image? WeaponImg02;
    public Image? PropImg01;
    public Image? PropImg02;
    public Image? PropImg03;
    public Image? DefineImg01;
    public Image? DefineImg02;
    public Image? DefineImg03;
    public Image? TalentImg;
    public CanvasGroup? canvasGroup;

    public PlayerData? player;
    public RoleData? role;
    public WeaponData? mainWeapon;
    public WeaponData? secondWeapon;
    public PropData? prop1;
    public PropData? prop2;

    /// <summary>The profile has no third prop slot: always null, so the third row never shows.</summary>
    public PropData? prop3;

    public EquipmentData? equip01;
    public EquipmentData? equip02;
    public EquipmentData? equip03;
    public string talentPoints = "";

    public override void Refresh()
    {
        base.Refresh();
        if (canvasGroup is not null)
        {
            Tweens.Kill(canvasGroup);
            canvasGroup.Alpha = 0f;
            canvasGroup.FadeTo(1f, FadeSeconds).IgnoreTimeScale();
        }
        ReadState();
        SetText(BtnTxt, GameText.Get("CHANGEROLE"));
        SetText(WeaponTxt, GameText.Get("WEAPONTITLE"));
        SetText(WeaponFireTxt01, GameText.Get("FIREPOWER2"));
        SetText(WeaponFireTxt02, GameText.Get("FIREPOWER2"));
        SetText(PropTxt, GameText.Get("PROPTITLE"));
        SetText(EquipTxt, GameText.Get("EQUIPTITLE"));
        SetText(EquipDefineTxt01, GameText.Get("DEFINE"));
        SetText(EquipDefineTxt02, GameText.Get("DEFINE"));
        SetText(EquipDefineTxt03, GameText.Get("DEFINE"));
        SetText(TalentTxt, GameText.Get("TOLENTITLE"));
        SetText(TolenNumTxt, talentPoints);
        WeaponRow(mainWeapon, WeaponImg01, WeaponFireTxt01, WeaponFireNumTxt01);
        WeaponRow(secondWeapon, WeaponImg02, WeaponFireTxt02, WeaponFireNumTxt02);
        PropRow(prop1, PropImg01, PropNumTxt01);
        PropRow(prop2, PropImg02, PropNumTxt02);
        PropRow(prop3, PropImg03, PropNumTxt03);
        EquipmentRow(equip01, DefineImg01, EquipDefineTxt01, EquipDefineNumTxt01);
        EquipmentRow(equip02, DefineImg02, EquipDefineTxt02, EquipDefineNumTxt02);
        EquipmentRow(equip03, DefineImg03, EquipDefineTxt03, EquipDefineNumTxt03);
        SetText(DamgeTxt, GameText.Get("DAMAGE"));
        SetText(DamgeNumTxt, Number(mainWeapon is null ? 0 : WeaponDataManager.GetCurrentAttribute(mainWeapon, WeaponAttribute.DAMAGE)));
        SetText(DefineTxt, GameText.Get("DEFINE"));
        SetText(DefineNumTxt, Number(ValueOf(equip01) + ValueOf(equip02) + ValueOf(equip03)));
        SetText(FireTxt, GameText.Get("FIREPOWER2"));
        SetText(FireNumTxt, Number(PlayerDataManager.GetCurrentFighting()));
    }

    /// <summary>Reads the profile: its role, guns, props, worn equipment and the talent points of the role's own tree.</summary>
    public void ReadState()
    {
        player = PlayerDataManager.Player;
        role = RoleDataManager.GetRoleData(player.Role);
        mainWeapon = WeaponDataManager.GetWeaponData(player.Weapon1);
        secondWeapon = WeaponDataManager.GetWeaponData(player.Weapon2);
        prop1 = PropDataManager.GetPropData(player.Prop1);
        prop2 = PropDataManager.GetPropData(player.Prop2);
        equip01 = EquipmentDataManager.GetEquipmentData(player.Cap);
        equip02 = EquipmentDataManager.GetEquipmentData(player.Coat);
        equip03 = EquipmentDataManager.GetEquipmentData(player.Shoes);
        var tree = TalentTree;
        talentPoints = TalentDataManager.GetCurrentPoints(tree, 0) + "/" + TalentDataManager.GetTotalPoints(tree, 0);
    }

    /// <summary>The talent tree of the profile's role (tree 1 without a role record).</summary>
    public int TalentTree => role is { TalentTree: > 0 } r ? r.TalentTree : 1;

    public void OnclickWeapon() => OpenTab(FunctionPageTag.Weapon, hideFirst: true);

    public void OnclickProp() => OpenTab(FunctionPageTag.Prop, hideFirst: false);

    public void OnclickEquip() => OpenTab(FunctionPageTag.Equipment, hideFirst: true);

    public void OnclickTalent() => OpenTab(FunctionPageTag.Talent, hideFirst: true);

    /// <summary>The role page comes with its own issue; the button only sounds.</summary>
    public void OnclickChangeRole() => UiSounds.Confirm();

    private void OpenTab(FunctionPageTag tag, bool hideFirst)
    {
        UiSounds.Confirm();
        var ui = manager;
        if (ui is null) return;
        // The prop tab opens before this page hides, the others after.
        if (hideFirst) Hide();
        ui.ShowPage<FunctionPage>(PageName.FunctionPage, hub => hub.CurrentTag = tag);
        if (!hideFirst) Hide();
        ui.ShowTopBar(true);
    }

    private void WeaponRow(WeaponData? weapon, Image? image, Text? label, Text? number)
    {
        var shown = weapon is not null;
        image?.Owner.SetActive(shown);
        label?.Owner.SetActive(shown);
        number?.Owner.SetActive(shown);
        if (weapon is null) return;
        if (image is not null) image.Sprite = Icon(weapon.Icon, "kind_weapon");
        SetText(number, Number(WeaponDataManager.GetCurrentFightingStrength(weapon)));
    }

    private static void PropRow(PropData? prop, Image? image, Text? count)
    {
        var shown = prop is not null;
        image?.Owner.SetActive(shown);
        count?.Owner.SetActive(shown);
        if (prop is null) return;
        if (image is not null) image.Sprite = Icon(prop.Icon, "kind_prop");
        SetText(count, Number(prop.Count));
    }

    private static void EquipmentRow(EquipmentData? piece, Image? image, Text? label, Text? number)
    {
        var shown = piece is not null;
        image?.Owner.SetActive(shown);
        label?.Owner.SetActive(shown);
        number?.Owner.SetActive(shown);
        if (piece is null) return;
        if (image is not null) image.Sprite = Icon(piece.Icon, "kind_equipment");
        SetText(number, Number(EquipmentDataManager.GetAttributeValue(piece)));
    }

    // A table icon not drawn yet falls back to its kind's glyph rather than leaving the row blank.
    private static Sprite? Icon(string? name, string fallback)
    {
        var icons = manager?.GameIcons;
        if (name is not null && icons is not null && icons.TryGetValue(name, out var sprite)) return sprite;
        return Sprites.Get(fallback);
    }

    // The defence line counts the health the worn pieces give.
    private static int ValueOf(EquipmentData? piece) =>
        piece is { AttributeType: EquipmentAttribute.HEALTH } ? EquipmentDataManager.GetAttributeValue(piece) : 0;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
