using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The pick-up display queue, kill-streak and head-shot gold, fragments, markers and the level's earnings.</summary>
public sealed partial class InGamePage
{
    public const string PickUpItemResource = "UI/PickUpItem";
    public const float PickInterval = 0.25f;
    public const int HeadShotGold = 3;

    public RectTransform? PickUpParent;
    public Text? NumDebris;
    public Slider? DebrisSlider;
    public Image? IconDebrisWeapon;
    public List<RectTransform> pointTags = [];
    public Text? gameCoinTxt;
    public Text? scoreTxt;
    public int BLOOD = 5;

    /// <summary>The pick-up icons: gold, DNA, health, ammunition.</summary>
    public Sprite[] PickUpSprites = [];

    private readonly List<PickUpData> listPickUpDataGO = [];
    private readonly List<SceneObject> listPickGo = [];
    private const int MaxAmountTexts = 256;
    private readonly Dictionary<(string, int), string> amountTexts = [];
    [Transient] private float timePick;
    [Transient] private int curGold;
    [Transient] private int curDNA;
    [Transient] private List<DebrisData> listDebris = [];
    [Transient] public int WeaponId;
    [Transient] public int Bullets;

    public int CurGold => curGold;
    public int CurDNA => curDNA;
    public IReadOnlyList<PickUpData> PickUpQueue => listPickUpDataGO;
    public IReadOnlyList<SceneObject> PickUpDisplays => listPickGo;

    /// <summary>
    /// The award the level's gold amounts scale with: the selected level's first award count, or the current
    /// main-line level's in a gold level; 0 when the main line is already passed and has no current level.
    /// </summary>
    public static int AwardBase()
    {
        var selected = CheckpointDataManager.SelectCheckpoint;
        var level = selected.Type == CheckpointType.GOLD ? CheckpointDataManager.GetCurrentCheckpoint() : selected;
        return level?.AwardCount is { Count: > 0 } counts ? counts[0] : 0;
    }

    /// <summary>A kill streak of n pays min(n, 3) × A / 160 gold.</summary>
    public void ShowKills(int num)
    {
        HeadGo?.SetActive(false);
        KillsGo?.SetActive(false);
        var gold = System.Math.Min(num, 3) * AwardBase() / 160;
        curGold += gold;
        Queue(DropItemType.GOLD, gold);
    }

    public void ShowHead()
    {
        curGold += HeadShotGold;
        Queue(DropItemType.GOLD, HeadShotGold);
    }

    /// <summary>A collected drop: its amount is queued for display, gold and DNA are earned.</summary>
    public void ShowPickup(DropItemType dropItemType, int num)
    {
        switch (dropItemType)
        {
            case DropItemType.GOLD:
                var gold = num * AwardBase() / 80;
                curGold += gold;
                Queue(dropItemType, gold);
                break;
            case DropItemType.DNA:
                curDNA += num * 10;
                Queue(dropItemType, num * 10);
                break;
            case DropItemType.BLOOD:
                Queue(dropItemType, num * BLOOD);
                break;
            case DropItemType.BULLET:
                Queue(dropItemType, num * Bullets);
                break;
            case DropItemType.DEBRIS:
                CollectDebris();
                break;
        }
    }

    private void Queue(DropItemType type, int amount) => listPickUpDataGO.Add(new PickUpData { dropItemType = type, num = amount });

    /// <summary>One queued display at most every quarter second of play; the wait runs only while entries wait.</summary>
    private void StepPickUpQueue(float dt)
    {
        if (listPickUpDataGO.Count == 0) return;
        if (timePick <= 0f)
        {
            timePick = PickInterval;
            ShowPickItem();
            return;
        }
        timePick -= dt;
    }

    private void ShowPickItem()
    {
        var data = listPickUpDataGO[0];
        var display = listPickGo.Find(go => go.IsAlive() && !go.ActiveInHierarchy);
        var reused = display is not null;
        if (display is null && Assets.Load<SceneObject>(PickUpItemResource) is { } template)
        {
            display = SceneObject.Clone(template);
            display.Transform.SetParent(PickUpParent ?? Transform, keepWorldPose: false);
            display.Transform.LocalScale = System.Numerics.Vector3.One;
            display.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            listPickGo.Add(display);
            if (data.dropItemType == DropItemType.GOLD) Log.Debug(AwardBase().ToString(CultureInfo.InvariantCulture));
        }
        if (display?.GetComponent<PickUpItem>() is { } item)
        {
            var (sign, sprite) = data.dropItemType switch
            {
                DropItemType.DNA => ("＋", 1),
                DropItemType.BLOOD => ("+", 2),
                DropItemType.BULLET => ("+", 3),
                _ => ("+", 0),
            };
            if (item.Num is not null) item.Num.Value = AmountText(sign, data.num);
            if (item.Icon is not null && sprite < PickUpSprites.Length) item.Icon.Sprite = PickUpSprites[sprite];
            item.pickData = data;
        }
        if (reused) display!.SetActive(true);
        else display?.SetActive(true);
        listPickUpDataGO.RemoveAt(0);
    }

    /// <summary>"+n" made once per sign and amount: the same few amounts come again at every pick-up.</summary>
    private string AmountText(string sign, int amount)
    {
        var key = (sign, amount);
        if (!amountTexts.TryGetValue(key, out var text))
        {
            text = sign + amount.ToString(CultureInfo.InvariantCulture);
            if (amountTexts.Count < MaxAmountTexts) amountTexts[key] = text;
        }
        return text;
    }

    /// <summary>One fragment is collected whatever the count; the fragment page shows it and stops the game's time.</summary>
    private void CollectDebris()
    {
        var debris = DebrisDataManager.CollectDropDebris();
        if (debris is null) return;
        listDebris.Add(debris);
        if (ItemDataManager.GetItemData(debris.ItemID) is { } target)
        {
            var required = target switch
            {
                PropData prop => prop.RequiredDebris,
                WeaponData weapon => weapon.RequiredDebris,
                _ => 0,
            };
            if (NumDebris is not null) NumDebris.Value = debris.Count.ToString(CultureInfo.InvariantCulture) + "/" + required.ToString(CultureInfo.InvariantCulture);
            if (DebrisSlider is not null)
            {
                DebrisSlider.MaxValue = required;
                DebrisSlider.Value = debris.Count;
            }
            if (IconDebrisWeapon is not null && target.Icon is { } icon) IconDebrisWeapon.Sprite = Sprites.Get(icon) ?? IconDebrisWeapon.Sprite;
        }
        if (Singleton<GlobalData>.Instance is { } settings)
        {
            settings.InGameCurItem = debris;
            settings.InGameState = (int)GetGameState();
        }
        var ui = manager;
        if (ui is not null && ui.HasPageResource(PageName.PickInGamePage)) ui.ShowPage(PageName.PickInGamePage);
        else Log.Warning("ShowPickup: there is no fragment pick-up page yet; the fragment is collected.");
    }

    /// <summary>Lends an on-screen marker; all in use, a new one is cloned beside the first.</summary>
    public RectTransform? GetPointTagRectTransform()
    {
        foreach (var tag in pointTags)
        {
            if (tag is null || !tag.Owner.IsAlive() || tag.Owner.ActiveSelf) continue;
            tag.Owner.SetActive(true);
            return tag;
        }
        if (pointTags.Count == 0) return null;
        var first = pointTags[0];
        var copy = SceneObject.Clone(first.Owner);
        copy.Transform.SetParent(first.Parent, keepWorldPose: false);
        var rect = (RectTransform)copy.Transform;
        pointTags.Add(rect);
        copy.SetActive(true);
        return rect;
    }

    public void RefreshCoin()
    {
        if (gameCoinTxt is not null) gameCoinTxt.Value = "0";
    }

    public void RefreshCoinAndScore()
    {
        RefreshCoin();
        if (scoreTxt is not null) scoreTxt.Value = "0";
    }

    /// <summary>The level's earnings as of now; assigned, never added, so every hide hands over the same totals.</summary>
    private void HandOverEarnings()
    {
        if (Singleton<GlobalData>.Current is not { } settings) return;
        settings.GameDNA = curDNA;
        settings.GameGoldCoins = curGold;
        settings.ListGameDebris = listDebris;
    }
}
