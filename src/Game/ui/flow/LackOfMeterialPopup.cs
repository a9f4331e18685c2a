using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Short of fragments: shows the ways the item's fragments can be had (store, level drops, boxes).</summary>
public sealed class LackOfMeterialPopup : GamePage, IMaterialShortagePage
{
    public const float TipSeconds = 0.5f;

    public Text? DesTxt;
    public Text? BtnShopTxt;
    public Text? BtnLevelTxt;
    public Text? OpenBoxTxt;
    public CanvasGroup? canvasGroup;

    /// <summary>One button per way of obtaining material, by way index.</summary>
    public List<SceneObject> Btns = [];

    public List<int> DropWay { get; } = [];

    protected override void OnEnabled()
    {
        PopupFx.FadeIn(canvasGroup);
        if (DesTxt is not null) DesTxt.Value = GameText.Get("METERIAL_NOENOUGH");
        if (BtnShopTxt is not null) BtnShopTxt.Value = GameText.Get("SHOP");
        if (BtnLevelTxt is not null) BtnLevelTxt.Value = GameText.Get("LEVEL_DROPDOWN");
        if (OpenBoxTxt is not null) OpenBoxTxt.Value = GameText.Get("OPENBOX");
        foreach (var button in Btns) button.SetActive(false);
    }

    /// <summary>Shows the button of each listed way; a way the layout has no button for is logged and skipped.</summary>
    public override void Refresh()
    {
        foreach (var way in DropWay)
        {
            if (way >= 0 && way < Btns.Count) Btns[way].SetActive(true);
            else Log.Warning($"LackOfMeterialPopup: no button for way {way} (the popup has {Btns.Count}).");
        }
    }

    public void OnclickClose()
    {
        UiSounds.Confirm();
        Close();
    }

    public void OnclickShop()
    {
        UiSounds.Confirm();
        Close();
        manager?.GetPage(PageName.FunctionPage)?.Hide();
        manager?.ShowStorePage(0);
    }

    public void OnclickLevel()
    {
        UiSounds.Confirm();
        Close();
        manager?.GetPage(PageName.FunctionPage)?.Close();
        manager?.ShowPage(PageName.MapsPage);
    }

    /// <summary>Boxes open after chapter 1: before that only a tip shows and the popup stays.</summary>
    public void OnclickOpenBox()
    {
        UiSounds.Confirm();
        var current = CheckpointDataManager.GetCurrentCheckpoint();
        if (current is null || (int)current.Chapters < 2)
        {
            manager?.ShowMessage(GameText.Get("TIPBOX"), TipSeconds);
            return;
        }
        Close();
        manager?.GetPage(PageName.FunctionPage)?.Hide();
        manager?.ShowPage(PageName.BoxPage);
    }
}
