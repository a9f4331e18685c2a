using System.Numerics;
using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>
/// The store: gift, gold, diamond and DNA packs on four tabs, each pack in a <see cref="StoreItem"/> cell, one
/// rewarded video worth <see cref="VideoDiamonds"/> diamonds, and the way to the box page from chapter 1 level 4.
/// </summary>
public sealed class StorePage : GamePage, IStoreTab
{
    public const string CellResource = "UI/StoreItem";
    public const float CellWidth = 250f;
    public const float RowHeight = 360f;
    /// <summary>
    /// The row starts at the view's left edge, so the first pack shows whole: the row is placed by its left edge, and a
    /// shift of -200 would leave most of the first 250-wide pack outside the view.
    /// </summary>
    public const float RowStartX = 0f;
    public const int VideoDiamonds = 10;
    public const int FirstBoxCheckpoint = 4;
    public const float TipSeconds = 0.5f;

    public RectTransform? ItemRoot;
    public Text? BtnBoxTxt;
    public Text? GiftName;
    public Text? GoldName;
    public Text? DiamondName;
    public Text? DnaName;
    public Button? AdvertisementButton;
    public List<Toggle> PageTags = [];
    public int PageIndex;
    [Transient] List<StoreData>? _storeDatas;
    [Transient] List<StoreItem>? _storeItems;

    [Transient] bool _tagsBound;
    [Transient] RewardedVideos? _videos;

    /// <summary>The packs of the shown tab, in display order.</summary>
    public List<StoreData> StoreDatas => _storeDatas ??= [];

    /// <summary>The cells, made as the longest tab needs them and reused for every tab.</summary>
    public List<StoreItem> StoreItems => _storeItems ??= [];

    public void SelectTab(int index) => PageIndex = index;

    public override void Show()
    {
        BindTags();
        // The top bar has a layer of its own above every page, so the store is drawn on top of its layer
        // like any page (beneath it, the hub would cover it).
        base.Show();
        manager?.SetTopEnable(true, false);
        // Set quietly: a toggle switched off by this walk must not move the store off the opener's tab.
        for (var i = 0; i < PageTags.Count; i++) PageTags[i].SetIsOnWithoutNotify(i == PageIndex);
    }

    protected override void OnDisabled()
    {
        _videos?.Drop();
        manager?.SetTopEnable(true, true);
    }

    public override void Refresh()
    {
        SetKeyText(GiftName, "GIFT");
        SetKeyText(GoldName, "GOLD");
        SetKeyText(DiamondName, "DIAMOND");
        SetKeyText(DnaName, "DNA");
        SetKeyText(BtnBoxTxt, "OPENBOX");
        AdvertisementButton?.Owner.SetActive(VideosLeft > 0);
        if (AdvertisementButton is not null) AdvertisementButton.Interactable = true;
        RefreshItems();
    }

    /// <summary>Loads the shown tab's packs and fills one cell per pack, making more cells when a tab needs them.</summary>
    public void RefreshItems()
    {
        var type = StoreTab.TypeOf(PageIndex);
        if (type >= 0) _storeDatas = StoreDataManager.GetStoreList(type);
        if (ItemRoot is not null)
        {
            ItemRoot.SizeDelta = new Vector2(CellWidth * StoreDatas.Count + 20f, RowHeight);
            ItemRoot.AnchoredPosition = new Vector2(RowStartX, 0f);
        }
        while (StoreItems.Count < StoreDatas.Count && MakeCell() is { } cell) StoreItems.Add(cell);
        for (var i = 0; i < StoreItems.Count; i++)
        {
            var cell = StoreItems[i];
            var shown = i < StoreDatas.Count;
            cell.Owner.SetActive(shown);
            if (shown) cell.Refresh(StoreDatas[i]);
        }
    }

    /// <summary>A tab's toggle: only a toggle turning on changes the tab.</summary>
    public void ClickOnTag(bool isOn, int tag)
    {
        if (!isOn)
        {
            // A tap on the shown tab's own toggle switches it off: the tab stays shown.
            if (tag == PageIndex && tag < PageTags.Count) PageTags[tag].SetIsOnWithoutNotify(true);
            return;
        }
        PageIndex = tag;
        for (var i = 0; i < PageTags.Count; i++)
        {
            if (i != tag) PageTags[i].SetIsOnWithoutNotify(false);
        }
        Refresh();
    }

    public void ClickOnAdvertisement()
    {
        UiSounds.Confirm();
        if (VideosLeft <= 0) return;
        if ((_videos ??= new()).Show(OnFinished) && AdvertisementButton is not null) AdvertisementButton.Interactable = false;
    }

    public void OnFinished(bool completed, string advertiser)
    {
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        _videos?.Drop();
        if (AdvertisementButton is not null) AdvertisementButton.Interactable = true;
        // The allowance is spent: a late second completion pays nothing.
        if (!completed || VideosLeft <= 0) return;
        if (Singleton<GlobalData>.Instance is { } global) global.StorePageAdvertisement -= 1;
        AdvertisementButton?.Owner.SetActive(VideosLeft > 0);
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, VideoDiamonds);
        manager?.ShowEarnMoneyEffect(0, VideoDiamonds, 0);
        ItemPurse.RefreshTopBar();
    }

    public void OnclickBox()
    {
        UiSounds.Confirm();
        var ui = manager;
        if (ui is null) return;
        if ((CheckpointDataManager.GetCurrentCheckpoint()?.ID ?? 0) < FirstBoxCheckpoint)
        {
            ui.ShowMessage(GameText.Get("TIPBOX"), TipSeconds);
            return;
        }
        base.Close();
        ui.CurrentPage?.Hide();
        ui.ShowPage(PageName.BoxPage);
    }

    static int VideosLeft => Singleton<GlobalData>.Instance?.StorePageAdvertisement ?? 0;

    void BindTags()
    {
        if (_tagsBound) return;
        _tagsBound = true;
        for (var i = 0; i < PageTags.Count; i++)
        {
            var tab = i;
            PageTags[i].OnValueChanged.AddListener(on => ClickOnTag(on, tab));
        }
    }

    StoreItem? MakeCell()
    {
        if (ItemRoot is null || Assets.TryLoad<SceneObject>(CellResource) is not { } template) return null;
        var slot = StoreItems.Count;
        return RowCells.Add(template, ItemRoot, "StoreItem_" + slot, slot, CellWidth, margin: 20f).GetComponent<StoreItem>();
    }
}
