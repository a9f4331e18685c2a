using System.Globalization;
using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>
/// The boss popup: the boss of the chapter on view with its model, the extra awards a win can bring, the
/// recommended and the player's strength, and the price in diamonds, which doubles with each win of the day.
/// </summary>
public sealed class BossLevelPopup : GamePage
{
    public const string PageNameText = "BossLevelPopup";
    public const string WinsKey = "BOSS_CHECKPOINT_";

    public CanvasGroup? Content;
    public Text? TitleText;
    public Text? DescribeText;
    public Text? RecommendText;
    public Text? CurrentFighting;
    public Text? FreeText;
    public Text? PriceText;
    public SceneObject? PriceObject;
    public Button? ChallengeButton;
    public RawImage? BossViewport;

    /// <summary>Model names under Models/Zombies/; the popup builds its <see cref="BossModels"/> from them.</summary>
    public string[] BossModelNames = [];
    public List<SceneObject> BossModels = [];

    /// <summary>For each chapter page index, the entry of <see cref="BossModels"/> to show.</summary>
    public int[] BossIndex = [];
    public SceneObject[] AwardObjects = [];
    public Image[] AwardImages = [];
    public Text[] AwardNames = [];
    public CheckpointData? data;
    public int price;

    [Transient] private BossModelStudio? _studio;

    private static int PageIndex => MapsPage.instance?.PageIndex ?? 0;

    /// <summary>0 for the day's first start, then 10 doubling: 10, 20, 40 ...</summary>
    public static int PriceFor(int winsToday) => winsToday <= 0 ? 0 : (int)System.Math.Pow(2, winsToday - 1) * 10;

    /// <summary>The preference counting today's boss wins of chapter page <paramref name="chapterPage"/>.</summary>
    public static string WinsKeyOf(int chapterPage) => WinsKey + chapterPage.ToString(CultureInfo.InvariantCulture);

    /// <summary>The diamonds a boss start on chapter page <paramref name="chapterPage"/> costs now.</summary>
    public static int PriceOn(int chapterPage) => PriceFor(Preferences.GetInt(WinsKeyOf(chapterPage), 0));

    public override void Show()
    {
        var p = PageIndex;
        data = CheckpointDataManager.GetBossCheckpoint(p);
        price = PriceOn(p);
        base.Show();
        PopupFx.FadeAlpha(Content, PopupFx.FadeSeconds);
    }

    protected override void OnDisabled() => _studio?.SetShown(false);

    public override void Refresh()
    {
        SetText(TitleText, GameText.Get("BOSSLEVEL"));
        SetText(DescribeText, GameText.Get("BOSS_DES"));
        SetText(RecommendText, GameText.Get("POWER_RECOMMEND") + " : " + Number(data?.RequireFighting ?? 0));
        SetText(CurrentFighting, GameText.Get("POWER_SELF") + " : " + Number(PlayerDataManager.GetCurrentFighting()));
        ShowAwards();
        ShowBossModel(PageIndex);
        SetText(FreeText, GameText.Get("CHALLENGE"));
        PriceObject?.SetActive(price != 0);
        SetText(PriceText, Number(price));
        // A chapter without a boss level offers no challenge.
        ChallengeButton?.Owner.SetActive(data is not null);
    }

    /// <summary>The possible extra awards of the boss level in table order, one per slot; slots beyond them hidden.</summary>
    public void ShowAwards()
    {
        var awards = data is null ? [] : ItemDataManager.GetBossExtraAwardList(data.ID);
        for (var i = 0; i < AwardObjects.Length; i++)
        {
            var shown = i < awards.Count;
            AwardObjects[i].SetActive(shown);
            if (!shown) continue;
            var id = awards[i].AwardID;
            var item = ItemDataManager.GetItemData(id);
            if (i < AwardNames.Length) AwardNames[i].Value = GameText.Get(item?.Name ?? "");
            if (i >= AwardImages.Length) continue;
            AwardImages[i].Sprite = AwardIcon(id, item);
            AwardImages[i].PreserveAspect = true;
        }
    }

    private static Sprite? AwardIcon(int id, ItemData? item)
    {
        var ui = manager;
        return id switch
        {
            >= 1 and <= 3 => ui?.SpecialIcon(id),
            >= 8200 and <= 8299 => ui?.GetSprite(GameIconSprites.WeaponFragment),
            >= 8400 and <= 8499 => ui?.GetSprite(GameIconSprites.PropFragment),
            _ => ui?.GetSprite(item?.Icon),
        };
    }

    /// <summary>Shows the boss model of chapter page <paramref name="index"/> and no other.</summary>
    public void ShowBossModel(int index)
    {
        EnsureStudio();
        var m = index >= 0 && index < BossIndex.Length ? BossIndex[index] : -1;
        for (var j = 0; j < BossModels.Count; j++) BossModels[j].SetActive(j == m);
        _studio?.SetShown(true);
    }

    private void EnsureStudio()
    {
        if (_studio is { IsAlive: true }) return;
        _studio = new BossModelStudio(BossModelNames);
        BossModels = _studio.Models;
        if (BossViewport is not null) BossViewport.SourceCamera = _studio.Camera;
    }

    public void OnclickClose()
    {
        UiSounds.Cancel();
        Close();
    }

    /// <summary>Energy 2, then diamonds for the price (the whole price to the shortage popup), then strength; charges both.</summary>
    public void OnclickChallenge()
    {
        UiSounds.Confirm();
        Close();
        if (data is not { } level || !LevelStart.HasEnergy(2)) return;
        if (ItemDataManager.GetCurrency(CommonDataType.DIAMOND) < price)
        {
            manager?.ShowLackOfMoney(CommonDataType.DIAMOND, price);
            return;
        }
        // The power-shortage page works on the selected level, so it is set before the strength test.
        CheckpointDataManager.SelectCheckpoint = level;
        if (PlayerDataManager.isFightingStrengthShortage(level))
        {
            MapsPage.ShowShortage(PageName.PowerShortagePage);
            return;
        }
        if (!LevelStart.CanEnter(level, out var target)) return;
        Singleton<GlobalData>.Instance!.SetEnergy(-2);
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, -price);
        LevelStart.Leave(PageNameText, target);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
