using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The details of a gift pack: its name and what it contains, faded in.</summary>
public sealed class ShopItemPage : GamePage
{
    public const float FadeSeconds = 0.4f;

    public Text? NameTxt;
    public Text? DescTxt;
    public Text? BtnTxt;
    public CanvasGroup? canvasGroup;
    /// <summary>The pack's own icon beside its description, so the details are not text alone.</summary>
    public Image? Icon;
    [Transient] public StoreData? sd;

    protected override void OnEnabled()
    {
        PopupFx.FadeIn(canvasGroup, FadeSeconds);
        if (BtnTxt is not null) BtnTxt.Value = GameText.Get("CONFIRM");
        if (DescTxt is not null) DescTxt.Value = GameText.Get(sd?.Describe ?? "").Replace("\\n", "\n");
        if (NameTxt is not null) NameTxt.Value = GameText.Get(sd?.Name ?? "");
        if (Icon is not null && sd?.Icon is { } icon && manager?.GetSprite(icon) is { } sprite) Icon.Sprite = sprite;
    }

    public void OnclickClose()
    {
        UiSounds.Confirm();
        Close();
    }
}
