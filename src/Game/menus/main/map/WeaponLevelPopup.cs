/*
 * Show stores one weapon and one level in fields, Refresh draws the texts and button from them,
 * and ClickOnConfirm starts that same pair. Until Show has filled both fields, the start button
 * stays hidden and confirming only closes the popup.
 */
using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>The weapon-trial popup: the lent weapon (the only one carried in that level), a trial level drawn at each showing, the start.</summary>
public sealed class WeaponLevelPopup : GamePage
{
    public const string PageNameText = "WeaponLevelPopup";
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? Content;
    public Text? TitleName;
    public Text? Describe;
    public Text? ConfirmName;
    public Text? WeaponName;
    public Image? WeaponIcon;
    public WeaponData? weapon;
    public CheckpointData? data;
    public Button? ConfirmButton;

    public override void Show()
    {
        // Picked here and not in Refresh, so a redraw keeps the same pair.
        weapon = WeaponDataManager.GetTryWeapon();
        data = CheckpointDataManager.GetWeaponCheckpoint();
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
    }

    public override void Refresh()
    {
        SetText(TitleName, GameText.Get("WEAPON_TRY_TITLE"));
        SetText(Describe, GameText.Get("WEAPON_TRY_DESCRIBE"));
        SetText(ConfirmName, GameText.Get("START"));
        // With no weapon, the icon and name keep their previous content.
        if (weapon is not null)
        {
            if (WeaponIcon is not null) WeaponIcon.Sprite = MapsPage.IconOf(weapon.Icon, "kind_weapon");
            SetText(WeaponName, GameText.Get(weapon.Name ?? ""));
        }
        // Without a trial level or weapon there is nothing to start.
        ConfirmButton?.Owner.SetActive(data is not null && weapon is not null);
    }

    public void ClickOnClose() => Close();

    public void ClickOnConfirm()
    {
        UiSounds.Confirm();
        // Closing comes before the checks, so a refused start also dismisses the popup.
        Close();
        if (data is not { } level || weapon is null || !LevelStart.HasEnergy(1) || !LevelStart.CanEnter(level, out var target)) return;
        // Energy is charged only after every check has passed; a refusal costs nothing.
        Singleton<GlobalData>.Instance!.SetEnergy(-1);
        CheckpointDataManager.SelectCheckpoint = level;
        LevelStart.Leave(PageNameText, target);
    }
}
