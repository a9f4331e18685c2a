using System.Globalization;
using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>The info panel: the selected level, what it pays, the loadout against its required strength, the sniper reminder.</summary>
public sealed partial class MapsPage
{
    public const float InfoSlide = 250f;
    public const float InfoEntranceSeconds = 0.2f;
    /// <summary>A weapon at least this share of the requirement is shown in the warning colour, below it in the danger colour.</summary>
    public const float WarnShare = 0.7f;

    public Transform? InfoPart;
    public Transform? InfoPartPostion;
    public Button? StartBtn;
    public Text? StartButtonName;
    public Text? modelNameTxt;
    public Text? modelTypeTxt;
    public Text? descTxt;
    public Text? coinsNumTxt;
    public Text? RecommendText;
    public Image[] PlayerImgs = [];
    public Text[] PlayerDes = [];
    public Text[] PlayerNum = [];
    public SceneObject? MainFight;
    public SceneObject? SecondFight;
    public Text? MainFightTxt;
    public Text? SecondFightTxt;
    public SceneObject? MainWarning;
    public SceneObject? SecondWarning;
    public SceneObject? MainWeaponGo;
    public SceneObject? SecondWeaponGo;
    public Color[] WarnAndDangerColor = [new Color(1f, 0.7f, 0.2f, 0.92f), new Color(0.85f, 0.2f, 0.2f, 0.92f)];
    public Image? BgMainColorImg;
    public Image? MainTipColorImg;
    public Image? BgSecondColorImg;
    public Image? SecTipColorImg;
    public Transform? RemindWeaponPart;
    public Image? RemindWeaponIcon;
    public Text? RemindWeaponName;
    public Text? RemindWeaponFighting;
    public Text? RemindTip;
    public Text? RemindButtonName;

    [Transient] private WeaponData? _remindWeapon;

    /// <summary>Redraws the panel for <see cref="SelectData"/>; the strength warnings follow when its entrance ends.</summary>
    public void RefreshInfoPart()
    {
        SetText(StartButtonName, GameText.Get("START"));
        var player = PlayerDataManager.Player;
        var level = SelectData;
        ShowWeaponSlots(player, level);
        ShowPropSlot(2, player.Prop1);
        ShowPropSlot(3, player.Prop2);
        if (level is null) return;
        SetText(modelNameTxt, GameText.Get(level.Name ?? ""));
        SetText(modelTypeTxt, GameText.Get(level.Mission ?? ""));
        SetText(descTxt, GameText.Get(level.Describe ?? ""));
        if (CoinFigure(level) is { } coins) SetText(coinsNumTxt, Number(coins));
        SetText(RecommendText, GameText.Get("POWER_RECOMMEND") + " : " + Number(level.RequireFighting));
        if (level.Type is not (CheckpointType.SNIPE or CheckpointType.MAINLINE_SNIPE)) RemindWeaponPart?.Owner.SetActive(false);
        else if (!isEquipeSniperRifle()) initRemindWapon();
        EnterInfoPart(player);
    }

    private void ShowWeaponSlots(PlayerData player, CheckpointData? level)
    {
        if (level is { Type: CheckpointType.WEAPON })
        {
            var trial = WeaponDataManager.GetTryWeapon();
            ShowWeaponSlot(0, trial, trial is null ? 0 : WeaponDataManager.GetInitFightingStrength(trial));
            ShowWeaponSlot(1, null, 0);
            return;
        }
        var first = WeaponDataManager.GetWeaponData(player.Weapon1);
        var second = WeaponDataManager.GetWeaponData(player.Weapon2);
        ShowWeaponSlot(0, first, first is null ? 0 : WeaponDataManager.GetCurrentFightingStrength(first));
        ShowWeaponSlot(1, second, second is null ? 0 : WeaponDataManager.GetCurrentFightingStrength(second));
    }

    // An empty first slot keeps its number; an empty second slot hides it too.
    private void ShowWeaponSlot(int slot, WeaponData? weapon, int strength)
    {
        if (slot >= PlayerImgs.Length || slot >= PlayerDes.Length || slot >= PlayerNum.Length) return;
        var shown = weapon is not null;
        PlayerImgs[slot].Owner.SetActive(shown);
        PlayerDes[slot].Owner.SetActive(shown);
        if (slot == 1 || shown) PlayerNum[slot].Owner.SetActive(shown);
        if (!shown) return;
        PlayerImgs[slot].Sprite = IconOf(weapon!.Icon, "kind_weapon");
        PlayerDes[slot].Value = GameText.Get("FIREPOWER2");
        PlayerNum[slot].Value = Number(strength);
    }

    private void ShowPropSlot(int slot, int id)
    {
        if (slot >= PlayerImgs.Length || slot >= PlayerDes.Length || slot >= PlayerNum.Length) return;
        var prop = id == 0 ? null : PropDataManager.GetPropData(id);
        var shown = prop is not null;
        PlayerImgs[slot].Owner.SetActive(shown);
        PlayerDes[slot].Owner.SetActive(shown);
        PlayerNum[slot].Owner.SetActive(shown);
        if (!shown) return;
        PlayerImgs[slot].Sprite = IconOf(prop!.Icon, "kind_prop");
        PlayerDes[slot].Value = GameText.Get("AMOUNT");
        PlayerNum[slot].Value = Number(prop.Count);
    }

    /// <summary>
    /// The coins a win of <paramref name="level"/> pays, as the result page counts them: the main line (racing and
    /// sniper main-line levels too) its first award count, a tenth once passed; sniper levels their own count; the
    /// weapon trial twice, and the random levels once, the furthest passed level's count. Null for kinds the map
    /// never selects.
    /// </summary>
    public static int? CoinFigure(CheckpointData level)
    {
        static int First(CheckpointData? data) => data?.AwardCount is { Count: > 0 } counts ? counts[0] : 0;

        switch (level.Type)
        {
            case CheckpointType.MAINLINE or CheckpointType.RACING or CheckpointType.MAINLINE_SNIPE:
                return level.Passed ? (int)(First(level) * 0.1f) : First(level);
            case CheckpointType.SNIPE:
                return First(level);
            case CheckpointType.WEAPON:
                return First(CheckpointDataManager.GetMaxPassedCheckpoint()) * 2;
        }
        return (int)level.Type >= 10 ? First(CheckpointDataManager.GetMaxPassedCheckpoint()) : null;
    }

    private void EnterInfoPart(PlayerData player)
    {
        if (InfoPart is null) return;
        var rest = MapSlide.X(InfoPartPostion ?? InfoPart);
        MapSlide.Slide(InfoPart, rest + InfoSlide, rest, InfoEntranceSeconds).Easing(Ease.OutQuad);
        if (InfoPart.Owner.GetComponent<CanvasGroup>() is not { } group)
        {
            InfoEntered(player);
            return;
        }
        Tweens.Kill(group);
        group.Alpha = 0f;
        group.FadeTo(1f, InfoEntranceSeconds).Then(() => InfoEntered(player));
    }

    private void InfoEntered(PlayerData player)
    {
        if (TeachOverlay() is { type: TeachUIType.Map } overlay && StartBtn is not null)
        {
            // A tap on the copy keeps the start button's binding, so it starts the level here.
            var copy = overlay.ProduceGo(StartBtn.Owner);
            if (overlay.Pos01 is { } parent) copy.Transform.SetParent(parent, keepWorldPose: false);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            copy.Transform.Position = StartBtn.Transform.Position;
            overlay.Button = copy;
            // The pointer too: it was left on the hub's world-map button, pointing at nothing here.
            overlay.PointAt(StartBtn.Transform);
        }
        CheckFight(player);
    }

    /// <summary>
    /// Warns on the stronger weapon slot (slot 2 on a tie) when it falls short of the level's requirement, in the
    /// warning colour from 70 % of it, else in the danger colour; an empty slot counts 0.
    /// </summary>
    public void CheckFight(PlayerData player)
    {
        var level = SelectData;
        if (level is null || (player.Weapon1 == 0 && player.Weapon2 == 0))
        {
            MainFight?.SetActive(false);
            SecondFight?.SetActive(false);
            return;
        }
        var required = level.RequireFighting;
        var first = WeaponDataManager.GetWeaponData(player.Weapon1);
        var second = WeaponDataManager.GetWeaponData(player.Weapon2);
        var a = first is null ? 0 : WeaponDataManager.GetCurrentFightingStrength(first);
        var b = second is null ? 0 : WeaponDataManager.GetCurrentFightingStrength(second);
        var warnFrom = WarnShare * required;
        if (a > b)
        {
            SecondFight?.SetActive(false);
            if (a >= required)
            {
                MainFight?.SetActive(false);
                return;
            }
            ShowWarning(MainFight, MainFightTxt, MainWarning, BgMainColorImg, MainTipColorImg, first, a >= warnFrom);
            TeachUpgrade(player, MainWarning, MainWeaponGo);
            return;
        }
        MainFight?.SetActive(false);
        if (b >= required)
        {
            SecondFight?.SetActive(false);
            return;
        }
        ShowWarning(SecondFight, SecondFightTxt, SecondWarning, BgSecondColorImg, SecTipColorImg, second, b >= warnFrom);
        TeachUpgrade(player, SecondWarning, SecondWeaponGo);
    }

    private void ShowWarning(SceneObject? group, Text? label, SceneObject? icon, Image? background, Image? tip, WeaponData? weapon, bool near)
    {
        var colour = WarnAndDangerColor.Length > 1 ? WarnAndDangerColor[near ? 0 : 1] : Color.White;
        if (background is not null) background.Color = colour;
        if (tip is not null) tip.Color = colour;
        SetText(label, GameText.Get(IsAtMax(weapon) ? "FIREPOWER_CHANGE" : "FIREPOWER_NOENOUGH"));
        icon?.SetActive(true);
        group?.SetActive(true);
    }

    /// <summary>A weapon whose every part is at its top level cannot be upgraded further: it is at its maximum strength.</summary>
    public static bool IsAtMax(WeaponData? weapon) =>
        weapon is not null && (weapon.State == WeaponState.AtMaxLevel ||
                               WeaponDataManager.GetCurrentFightingStrength(weapon) >= WeaponDataManager.GetMaxFightingStrength(weapon));

    private void TeachUpgrade(PlayerData player, SceneObject? warning, SceneObject? slot)
    {
        if (!CheckTeach(player) || slot is null || manager is not { } ui || !ui.HasPageResource(PageName.UITeachPage)) return;
        // Both come due at chapter 1 level 5: the sniper tip goes first, the hint comes with the next panel after it.
        if (SnipeTeachPart is { } sniperTip && sniperTip.Owner.ActiveSelf) return;
        warning?.SetActive(false);
        ui.ShowPage(PageName.UITeachPage, page =>
        {
            if (page is not ITeachOverlay overlay) return;
            overlay.type = TeachUIType.MapUpgrade;
            overlay.Button = overlay.ProduceGo(slot);
            overlay.RefreshPage();
        });
    }

    /// <summary>The weapon-upgrade hint is due at chapter 1 level 5 while the equipped guns' bullets are at their first level.</summary>
    public bool CheckTeach(PlayerData player)
    {
        if (CheckpointDataManager.GetCurrentCheckpoint() is not { Chapters: ChapterEnum.CHAPTERNAME_01, Index: 5 }) return false;
        static bool FreshBullet(int weapon) => WeaponPartSystem.GetWaponPartData(weapon, WeaponPartEnum.BULLET) is { Level: 1 };
        if (player.Weapon2 == 0) return FreshBullet(player.Weapon1);
        return FreshBullet(player.Weapon1) && FreshBullet(player.Weapon2) &&
               WeaponDataManager.GetWeaponData(player.Weapon1) is { State: WeaponState.ReadyToUpgrade } &&
               WeaponDataManager.GetWeaponData(player.Weapon2) is { State: WeaponState.ReadyToUpgrade };
    }

    public bool isEquipeSniperRifle()
    {
        var player = PlayerDataManager.Player;
        return WeaponDataManager.GetWeaponData(player.Weapon1) is { Type: DataCenter.WeaponType.SNIPER_RIFLE } ||
               WeaponDataManager.GetWeaponData(player.Weapon2) is { Type: DataCenter.WeaponType.SNIPER_RIFLE };
    }

    /// <summary>Offers the strongest owned sniper rifle; nothing when the player owns none.</summary>
    public void initRemindWapon()
    {
        var best = WeaponDataManager.GetMaxFightingSnipeRifle();
        if (best is null) return;
        _remindWeapon = best;
        if (RemindWeaponIcon is not null) RemindWeaponIcon.Sprite = IconOf(best.Icon, "kind_weapon");
        SetText(RemindWeaponName, GameText.Get(best.Name ?? ""));
        SetText(RemindButtonName, GameText.Get("CHANGE"));
        SetText(RemindWeaponFighting, Number(WeaponDataManager.GetCurrentFightingStrength(best)));
        SetText(RemindTip, GameText.Get("REMIND_WEAPON_TIP"));
        RemindWeaponPart?.Owner.SetActive(true);
    }

    /// <summary>The reminder's button: the offered rifle into weapon slot 1.</summary>
    public void ChangeRemindWeapon()
    {
        var best = _remindWeapon ?? WeaponDataManager.GetMaxFightingSnipeRifle();
        if (best is null) return;
        PlayerDataManager.Equip(EquipmentPosition.Weapon1, best.ID);
        RemindWeaponPart?.Owner.SetActive(false);
        RefreshInfoPart();
    }

    // A table icon not drawn yet falls back to its kind's glyph rather than leaving the slot blank.
    internal static Sprite? IconOf(string? name, string fallback)
    {
        var icons = manager?.GameIcons;
        if (name is not null && icons is not null && icons.TryGetValue(name, out var sprite)) return sprite;
        return Sprites.Get(fallback);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
